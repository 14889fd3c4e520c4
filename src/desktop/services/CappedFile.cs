namespace Ostrel.Desktop;

/// <summary>
/// A file of records that cannot fill the disk: at its cap it becomes the one older file, and a new one is begun.
/// </summary>
internal sealed class CappedFile(string path, long maxBytes)
{
    private string OlderPath => path + ".1";

    public void Append(string record)
    {
        if (new FileInfo(path) is { Exists: true } file && file.Length >= maxBytes)
        {
            File.Move(path, OlderPath, overwrite: true);
        }

        using var writer = new StreamWriter(OutsideFile.OpenToAppend(path));
        writer.Write(record + "\n");
    }

    public void Delete()
    {
        File.Delete(path);
        File.Delete(OlderPath);
    }
}
