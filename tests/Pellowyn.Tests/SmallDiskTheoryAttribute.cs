namespace Pellowyn.Tests;

/// <summary>A theory that is skipped, with the reason, where no <see cref="SmallDisk"/> can be made.</summary>
internal sealed class SmallDiskTheoryAttribute : TheoryAttribute
{
    public SmallDiskTheoryAttribute() => Skip = SmallDisk.IsAvailable ? null : "It needs Linux with user namespaces.";
}
