namespace Scuffle.Platform.Resources;

/// <summary>Named data that is loaded once and shared by all who use it: a sound, a clip, an item.</summary>
[Shared]
public abstract class Asset
{
    /// <summary>The name it is filed under; empty for one written inline or made by code.</summary>
    public string Name { get; internal set; } = "";

    public Place Place { get; internal set; }

    public override string ToString() => $"{GetType().Name} '{Name}'";

    /// <summary>Once, when content has filled the fields.</summary>
    protected internal virtual void OnLoaded()
    {
    }
}

/// <summary>The folder under content/ whose files hold the assets of a class and of the classes derived from it.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class AssetFolderAttribute(string folder) : Attribute
{
    public string Folder => folder;
}
