namespace Zoravi.Tests.Engine.Storage;

/// <summary>A fresh folder under the system temp folder, removed with its contents afterwards.</summary>
public sealed class TempFolder : IDisposable
{
    public TempFolder()
    {
        Path = Directory.CreateTempSubdirectory("zoravi-store-").FullName;
    }

    public string Path { get; }

    public string this[string name] => System.IO.Path.Combine(Path, name);

    /// <summary>Names of what was set aside (damaged files, folders in the way), in order.</summary>
    public string[] BadFiles() =>
        Directory.GetFileSystemEntries(Path, FileStore.BadFilePrefix + "*").Select(System.IO.Path.GetFileName).Order().ToArray()!;

    public void Dispose()
    {
        try
        {
            Directory.Delete(Path, recursive: true);
        }
        catch (IOException)
        {
            // Left for the system's temp cleaner.
        }
    }
}
