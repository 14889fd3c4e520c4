namespace Ostrel;

/// <summary>A large chest, closed or open. Its two pictures are named after the look.</summary>
public sealed class CrateAnimation(string look, float size) : Image(look + "_closed", size)
{
    public void SetOpen(bool open) => SpriteName = look + (open ? "_open" : "_closed");
}
