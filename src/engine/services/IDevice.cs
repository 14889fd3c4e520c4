namespace Ostrel.Engine;

/// <summary>The operating system, as far as the game asks it anything.</summary>
public interface IDevice
{
    /// <summary>The level of the system's programming interface.</summary>
    int ApiLevel { get; }

    /// <summary>Whether the services can be reached.</summary>
    bool IsOnline { get; }

    /// <summary>The first configured locale as a language tag such as "de-AT". May throw.</summary>
    string GetLocale();

    /// <summary>Opens a web address, or a page of the content folder, in the system browser.</summary>
    void OpenUrl(string address);
}
