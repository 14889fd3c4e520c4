namespace Ostrel;

public sealed class GameEventSystem
{
    public enum GameEvent
    {
        NONE,
        MAGNET,
        SMARTBOMB,
        KILL_ALL_ENEMIES,
        SMARTBOMB_ZYPHEL,
        KILL_OFFSCREEN_ENEMIES,
    }
}
