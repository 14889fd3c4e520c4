namespace Ostrel.Engine;

/// <summary>Where things are on this machine, whatever the working directory.</summary>
public static class Folders
{
    private const string Product = "Ostrel";

    /// <summary>The source tree that the program was built in; none for a published copy.</summary>
    private static readonly string? Checkout = FindCheckout();

    public static string Content { get; } = Path.Combine(Checkout ?? AppContext.BaseDirectory, "content");

    public static string UserData { get; } = Path.Combine(
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
        Product);

    public static string Cache { get; } =
        Checkout is null ? Path.Combine(UserData, "cache") : Path.Combine(Checkout, "artifacts", "cache");

    private static string? FindCheckout()
    {
        var folder = new DirectoryInfo(AppContext.BaseDirectory);
        while (folder != null && !Directory.Exists(Path.Combine(folder.FullName, "content")))
        {
            folder = folder.Parent;
        }

        return folder != null && File.Exists(Path.Combine(folder.FullName, Product + ".slnx")) ? folder.FullName : null;
    }
}
