namespace Shringar.Art;

/// <summary>
/// One generator of related sprites. Bump <see cref="Version"/> whenever the drawing changes: the disk
/// cache keys on it, so only this family is redrawn on the next start.
/// </summary>
internal interface ISpriteFamily
{
    /// <summary>Short, file-name-safe id used in cache keys.</summary>
    string Id { get; }
    int Version { get; }

    /// <summary>Every fixed name this family draws.</summary>
    IReadOnlyCollection<string> Names { get; }

    /// <summary>True for a fixed name or a parametric one the family understands.</summary>
    bool Accepts(string name);

    ArtImage Draw(string name);
}

/// <summary>Family helper for a fixed table of names, each with its own drawing routine.</summary>
internal abstract class TableFamily : ISpriteFamily
{
    private readonly Dictionary<string, Func<ArtImage>> _table;

    protected TableFamily(Dictionary<string, Func<ArtImage>> table) => _table = table;

    public abstract string Id { get; }
    public abstract int Version { get; }
    public IReadOnlyCollection<string> Names => _table.Keys;
    public virtual bool Accepts(string name) => _table.ContainsKey(name);
    public virtual ArtImage Draw(string name) => _table[name]();
}
