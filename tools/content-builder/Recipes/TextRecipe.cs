/*
 * Checks each XML file under texts and then adds its unchanged text to one shared bundle. A
 * Checker made for the file walks from the root through groups and strings to the translations,
 * and throws at the first problem with the file and line. A file's text is therefore added only
 * once all of it has passed.
 */
using System.Xml;
using System.Xml.Linq;

namespace Velmo.Joyloft.ContentBuilder;

/// <summary>The localization files in content/texts/, checked and put into the bundle "texts" as they are.</summary>
public sealed class TextRecipe : IRecipe
{
    public void Build(Content content)
    {
        var bundle = content.Bundle("texts", new Place(content.Folders.Content));
        foreach (var file in content.Files("texts", "*.xml"))
        {
            new Checker(content, file).CheckFile();
            bundle.AddText(file.Name, File.ReadAllText(file.Path));
        }
    }

    private sealed class Checker(Content content, SourceFile file)
    {
        public void CheckFile()
        {
            var root = XmlFile.Parse(File.ReadAllText(file.Path), file.Path);
            Expect(root, "Localization");
            // Read before the loop, so the prefix applies to every string wherever its element
            // stands. Without one it is null and drops out of the ids.
            var prefix = root.Element("Prefix")?.Value;
            foreach (var element in root.Elements())
            {
                Expect(element, "Prefix", "Group", "String");
                if (element.Name == "String")
                    CheckString(element, prefix, group: null);
                else if (element.Name == "Group")
                    element.Elements().ToList().ForEach(text => CheckString(text, prefix, Id(element)));
            }
        }

        private void CheckString(XElement text, string? prefix, string? group)
        {
            Expect(text, "String");
            // Prefix "menu", group "main" and id "play" give "menu.main.play"; a string outside a
            // group gives "menu.play", as empty parts leave no stray dot.
            var id = string.Join('.', new[] { prefix, group, Id(text) }.Where(part => !string.IsNullOrEmpty(part)));
            content.Define("text", id, At(text));

            foreach (var translation in text.Elements())
            {
                Expect(translation, [.. Language.All.Select(language => language.UpperCode)]);
                // An empty element has no node and a nested tag is not text, so neither matches
                // the pattern; the second test catches blank text.
                if (translation.Nodes().ToList() is not [XText words] || string.IsNullOrWhiteSpace(words.Value))
                    throw At(translation).Mistake($"expected only text in <{translation.Name}> of '{id}', with any '<' written as &lt;");
                if (translation.ElementsBeforeSelf(translation.Name).Any())
                    throw At(translation).Mistake($"duplicate <{translation.Name}> in '{id}'; expected one for each language");
            }

            // With the checks above for unknown and repeated elements, this leaves exactly one
            // translation per language.
            if (Language.All.FirstOrDefault(language => text.Element(language.UpperCode) is null) is { } missing)
                throw At(text).Mistake($"missing {missing.Name} translation of '{id}'; expected <{missing.UpperCode}>");
        }

        private string Id(XElement element) =>
            element.Attribute("id")?.Value ?? throw At(element).Mistake($"expected an id attribute on <{element.Name}>");

        private void Expect(XElement element, params string[] names)
        {
            if (!names.Contains(element.Name.ToString()))
                throw At(element).Mistake($"unknown element <{element.Name}>; expected {string.Join(", ", names)}");
        }

        private Place At(IXmlLineInfo element) => new(file.Path, element.LineNumber);
    }
}
