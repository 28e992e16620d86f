namespace Pellowyn.Data.Entities;

/// <summary>A kind of portal; a <see cref="PortalSet"/> pairs two of them.</summary>
public sealed class Portal : FieldObject;
