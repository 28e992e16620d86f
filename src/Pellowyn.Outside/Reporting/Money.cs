namespace Pellowyn.Outside.Reporting;

/// <summary>An amount in a currency.</summary>
public readonly record struct Money(double Amount, string Currency);
