namespace Ostrel;

/// <summary>A look for labels. Outlined styles are bold, stay on one line and read well on any background.</summary>
public sealed record TextStyle(float Size, Color Color, bool Outlined)
{
    public static readonly TextStyle Banner = new(104, Color.White, Outlined: true);
    public static readonly TextStyle Title = new(62, Color.White, Outlined: true);
    public static readonly TextStyle Heading = new(50, Color.White, Outlined: true);
    public static readonly TextStyle Value = new(40, Color.White, Outlined: true);
    public static readonly TextStyle Caption = new(30, Color.White, Outlined: true);
    public static readonly TextStyle Body = new(42, Theme.Text, Outlined: false);
    public static readonly TextStyle Small = new(33, Theme.MutedText, Outlined: false);
}
