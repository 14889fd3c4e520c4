using System.Xml.Linq;

namespace Ostrel.Engine;

/// <summary>Where one limb is in one cell. Keys add up: offsets and turns are summed and scales multiplied.</summary>
internal sealed class LimbPose
{
    private Vector2 offset;
    private Vector2 scale = Vector2.One;
    private float rotation;

    /// <summary>Null while no key sets it, so that the drawn opacity holds.</summary>
    public float? Opacity { get; private set; }

    public float Flash { get; private set; }

    public void Add(XElement key, float time, bool loops)
    {
        offset += new Vector2(Channel("x") ?? 0, Channel("y") ?? 0);
        scale *= new Vector2(Channel("sx") ?? 1, Channel("sy") ?? 1) * (Channel("scale") ?? 1);
        rotation += Channel("rotate") ?? 0;
        Opacity = Channel("opacity") ?? Opacity;
        Flash = Channel("flash") ?? Flash;

        float? Channel(string name)
        {
            var values = key.Numbers(name);
            var curve = new KeyCurve(values, loops);
            return values.Length == 0 ? null : key.Text("step") == "true" ? curve.StepAt(time) : curve.At(time);
        }
    }

    /// <summary>The pose as an SVG transform about a pivot.</summary>
    public string Transform(Vector2 pivot)
    {
        var m = Matrix3x2.CreateScale(scale, pivot)
            * Matrix3x2.CreateRotation(float.DegreesToRadians(rotation), pivot)
            * Matrix3x2.CreateTranslation(offset);
        return FormattableString.Invariant($"matrix({m.M11:F4} {m.M12:F4} {m.M21:F4} {m.M22:F4} {m.M31:F3} {m.M32:F3})");
    }
}
