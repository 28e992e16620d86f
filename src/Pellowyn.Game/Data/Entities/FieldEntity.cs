using Pellowyn.Engine;

namespace Pellowyn.Data.Entities;

/// <summary>Base of the species and of the kinds of board object.</summary>
public abstract class FieldEntity : Asset, IFieldEntity;
