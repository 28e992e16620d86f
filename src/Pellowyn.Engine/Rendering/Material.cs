namespace Pellowyn.Engine.Rendering;

/// <summary>Named values that tell a renderer how to draw; one that was never set reads as zero.</summary>
public sealed class Material
{
    private readonly Dictionary<string, float> _values = [];

    /// <summary>When set, pictures are painted in this one colour and keep only their shape.</summary>
    public Color? Silhouette { get; init; }

    public float GetFloat(string name) => _values.GetValueOrDefault(name);

    public void SetFloat(string name, float value) => _values[name] = value;

    public int GetInt(string name) => (int)GetFloat(name);

    public void SetInt(string name, int value) => SetFloat(name, value);
}
