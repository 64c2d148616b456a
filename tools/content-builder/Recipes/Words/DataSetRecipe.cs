/*
 * Gives each data set a bundle with its record and pictures, then one more per language with the
 * spoken names. Item adds an item's picture while it builds the item's part of the record, and the
 * clips are added under the same id from the YAML.
 */
using Velmo.Joyloft.Common;

namespace Velmo.Joyloft.ContentBuilder;

/// <summary>content/datasets/shapes.yaml gives datasets/shapes, with the pictures, and a bundle of spoken names per language.</summary>
public sealed class DataSetRecipe : IRecipe
{
    public void Build(Content content)
    {
        foreach (var file in content.Files("datasets"))
        {
            var id = content.Define("data set", file.Name, file.Place);
            var items = content.Yaml(file).Items();
            // Only the bundle's path is lowered; the record and the speech keep the id as the file
            // name spells it.
            var bundle = content.Bundle($"datasets/{id.ToLowerInvariant()}", file.Place);
            bundle.AddRecord(id, new DataSet { Id = id, Items = [.. items.Select(item => Item(content, bundle, item))] });

            foreach (var language in Language.All)
            {
                var spoken = content.Bundle($"{bundle.Path}_{language.Code}", file.Place);
                // The voice gets the text with its stress marks, which the record's localizations
                // leave out.
                foreach (var item in items)
                    spoken.Add(item["id"].Id(), content.Speech(language, id, item["id"].Id(), item[language]));
            }
        }
    }

    private static DataSetItem Item(Content content, BundleDraft bundle, YamlValue item) => new()
    {
        Id = bundle.Add(item["id"].Id(), Sticker.Of(content.Picture(item["picture"]).Tinted(item["tint"].Color()))).Name,
        Text = item[Language.English].Text(),
        Localizations =
        [
            .. Language.All.Select(language =>
                new DataSetItemLocalization { Langauge = language.AppLanguage, Text = Stress.Unmarked(item[language].Text()) }),
        ],
    };
}
