namespace Velmo.Joyloft.ContentBuilder;

/// <summary>Keeps ids unique within their kind, and checks references to them once every recipe has run.</summary>
internal sealed class IdRegistry
{
    // Ids become file names, so two that differ only in case count as the same.
    private readonly Dictionary<string, (string Kind, string Id, Place Place)> defined = new(StringComparer.OrdinalIgnoreCase);
    private readonly List<(string Kind, string Id, Place Place)> references = [];

    public string Define(string kind, string id, Place place) => defined.TryAdd($"{kind} {id}", (kind, id, place))
        ? id
        : throw place.Mistake($"duplicate {kind} '{id}'; expected it only once, and it is already at {defined[$"{kind} {id}"].Place}");

    public string Refer(string kind, string id, Place place)
    {
        references.Add((kind, id, place));
        return id;
    }

    public IEnumerable<Mistake> Unknown() =>
        from reference in references
        let known = defined.Values.Where(other => other.Kind == reference.Kind).Select(other => other.Id)
        where !known.Contains(reference.Id)
        select new Mistake(reference.Place, $"unknown {reference.Kind} '{reference.Id}'; {Suggestions.For(reference.Id, known)}");
}
