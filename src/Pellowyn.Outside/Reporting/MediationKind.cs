namespace Pellowyn.Outside.Reporting;

/// <summary>Who chose the advertisement that earned a revenue.</summary>
public enum MediationKind
{
    /// <summary>The game's own mediation.</summary>
    House,
}
