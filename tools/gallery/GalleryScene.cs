namespace Ostrel.Tools;

/// <summary>One picture of the gallery: the steps that bring a freshly started game to what it should show.</summary>
public sealed record GalleryScene(string Name, Action<GalleryStage> Arrange);

/// <summary>A group of scenes. The gallery finds every class that implements this.</summary>
public interface IGalleryScenes
{
    IEnumerable<GalleryScene> Scenes { get; }
}
