namespace Pellowyn.Data.Entities;

/// <summary>Marks everything that can stand on a board.</summary>
public interface IFieldEntity;
