namespace Pellowyn.Engine;

/// <summary>A named piece of content that is made once, shared by reference and compared by identity.</summary>
public abstract class Asset
{
    /// <summary>The key under which the asset is known outside memory: in the save file, in analytics.</summary>
    public string AssetName { get; init; } = "";

    public override string ToString() => AssetName;
}
