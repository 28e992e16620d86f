namespace Pellowyn.Outside.Reviews;

/// <summary>How a <see cref="ReviewOperation"/> went wrong.</summary>
public enum ReviewError
{
    None,
    RequestRefused,
    SheetUnavailable,
}
