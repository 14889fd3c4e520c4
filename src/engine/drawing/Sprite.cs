namespace Ostrel.Engine;

/// <summary>One picture in a texture.</summary>
/// <param name="Uv">Texture coordinates: Min belongs to the picture's bottom left corner and Max to its top right.</param>
/// <param name="Size">The size it was designed at; canvas units for a piece of the interface.</param>
public sealed record Sprite(Texture Texture, Rect Uv, Vector2 Size)
{
    public static Sprite White { get; } = new(Texture.White, Rect.Unit, Vector2.One);

    /// <summary>The share of the design rectangle (0 to 1, y up) that <see cref="Uv"/> covers. The rest is transparent.</summary>
    public Rect Bounds { get; init; } = Rect.Unit;

    /// <summary>Left, bottom, right and top margins, in design units, that keep their size when the picture is sliced.</summary>
    public Vector4 Border { get; init; }
}
