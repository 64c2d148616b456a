/*
 * Stores texts under dotted ids and connects the provider to StringLocalization. The inherited
 * Initialize unregisters, clears the table, lets ReadSources fill it, for which AddString is
 * there, and registers last, once the ids are known.
 */
namespace Velmo.Localization;

/// <summary>What the providers of texts share. An id that comes again replaces the earlier one.</summary>
public abstract class AStringLocalizationProvider : ALocalizationProvider<string>, IStringLocalzationProvider
{
    protected sealed override void Register() => StringLocalization.Required.AddLocalizationProvider(this);

    protected sealed override void Unregister() => StringLocalization.Required.RemoveLocalizationProvider(this);

    protected void AddString(string? prefix, string? groupId, string stringId, Dictionary<string, string?> values) =>
        Table[CombineStringId(prefix, groupId, stringId)] = values;

    /// <summary>
    /// "menu", "main" and "play" give "menu.main.play"; a null or empty part drops out with its
    /// dot.
    /// </summary>
    private static string CombineStringId(string? prefix, string? groupId, string stringId) => Dotted(prefix) + Dotted(groupId) + stringId;

    private static string Dotted(string? part) => string.IsNullOrEmpty(part) ? "" : part + ".";
}
