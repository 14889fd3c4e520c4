/*
 * Pairs the cage's shape and size for GameController.StartBossFight.
 */
namespace Ostrel;

public struct BossConfig
{
    public CageController.Shape CageShape;
    public Vector2 CageSize;
}
