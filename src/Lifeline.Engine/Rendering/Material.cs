using Lifeline.Engine.Core;

namespace Lifeline.Engine.Rendering;

/// <summary>
/// How a surface looks: a colour, an emissive switch, and named textures, floats, colours and keywords that
/// scene data may set. Shared by every shape that uses it: changing it changes all of them.
/// </summary>
public sealed class Material
{
    private readonly Dictionary<string, string> _textures = new(StringComparer.Ordinal);
    private readonly Dictionary<string, float> _floats = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Color> _colors = new(StringComparer.Ordinal);
    private readonly HashSet<string> _keywords = new(StringComparer.Ordinal);
    private Color _color;
    private bool _emissive;

    /// <summary>A material of a name and main colour.</summary>
    public Material(string name, Color color)
    {
        Name = name;
        _color = color;
    }

    /// <summary>A white material of a name.</summary>
    public Material(string name = "Material") : this(name, Color.White)
    {
    }

    /// <summary>The material's name (for logs and lookups).</summary>
    public string Name { get; set; }

    /// <summary>The main colour; an alpha below 1 draws the surface see-through.</summary>
    public Color Color
    {
        get => _color;
        set
        {
            if (_color == value) return;
            _color = value;
            Version++;
        }
    }

    /// <summary>True for a surface that glows with its own colour and takes no lighting.</summary>
    public bool Emissive
    {
        get => _emissive;
        set
        {
            if (_emissive == value) return;
            _emissive = value;
            Version++;
        }
    }

    /// <summary>The name of the main texture, or null.</summary>
    public string? MainTexture
    {
        get => GetTexture("_MainTex");
        set => SetTexture("_MainTex", value);
    }

    /// <summary>Counts the changes that alter how the material is drawn, so the renderer re-bakes only when needed.</summary>
    internal int Version { get; private set; }

    /// <summary>Sets (or with null clears) a named texture.</summary>
    public void SetTexture(string name, string? texture)
    {
        if (texture == null) _textures.Remove(name);
        else _textures[name] = texture;
    }

    /// <summary>The named texture, or null.</summary>
    public string? GetTexture(string name) => _textures.GetValueOrDefault(name);

    /// <summary>Sets a named float property.</summary>
    public void SetFloat(string name, float value) => _floats[name] = value;

    /// <summary>A named float property, 0 when unset.</summary>
    public float GetFloat(string name) => _floats.GetValueOrDefault(name);

    /// <summary>Sets a named colour property.</summary>
    public void SetColor(string name, Color value) => _colors[name] = value;

    /// <summary>A named colour property, clear black when unset.</summary>
    public Color GetColor(string name) => _colors.GetValueOrDefault(name, Color.Clear);

    /// <summary>True when a texture, float or colour of that name has been set.</summary>
    public bool HasProperty(string name) => _textures.ContainsKey(name) || _floats.ContainsKey(name) || _colors.ContainsKey(name);

    /// <summary>Switches a shader keyword on.</summary>
    public void EnableKeyword(string keyword) => _keywords.Add(keyword);

    /// <summary>Switches a shader keyword off.</summary>
    public void DisableKeyword(string keyword) => _keywords.Remove(keyword);

    /// <summary>True when the keyword is on.</summary>
    public bool IsKeywordEnabled(string keyword) => _keywords.Contains(keyword);

    public override string ToString() => $"Material {Name}";
}
