namespace Ostrel;

/// <summary>An item lying on the ground in the run save.</summary>
public struct SaveItem
{
    public int ItemId;
    public int ItemTypeId;
    public Vector3 Position;
    public float Size;
}
