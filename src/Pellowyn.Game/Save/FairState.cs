namespace Pellowyn.Save;

/// <summary>The saved state of one fair slot.</summary>
public sealed class FairState(string assetName)
{
    /// <summary>The fair on offer.</summary>
    public string AssetName { get; set; } = assetName;

    public bool IsOngoing { get; set; }

    public DateTime EndTime { get; set; }

    /// <summary>The asset name of the skin that was sent.</summary>
    public string? AssignedAnimal { get; set; }
}
