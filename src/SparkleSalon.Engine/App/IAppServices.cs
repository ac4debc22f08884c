namespace SparkleSalon.Engine.App;

/// <summary>What the game may ask of the machine it runs on.</summary>
public interface IAppServices
{
    /// <summary>The folder where the game keeps the files it writes (captures, the share file, analytics).</summary>
    string PersistentDataPath { get; }

    /// <summary>Opens an http, https or mailto address with the system's opener; anything else is refused.</summary>
    bool OpenUrl(string url);

    /// <summary>Opens a file the game wrote in its data folder with the system's opener.</summary>
    bool OpenFile(string path);

    /// <summary>Asks the host to end the game.</summary>
    void Quit();
}
