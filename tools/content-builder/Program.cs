/*
 * Runs the content builder from the command line: it builds the content, lists the spoken clips or
 * draws a preview sheet. The exit code is 0 on success, 1 when the content has a mistake and 2
 * when the arguments match no command.
 */
using System.Text;
using Velmo.Joyloft.ContentBuilder;

// Clip texts may hold letters of several languages, and a byte order mark would stick to the first
// path in the list.
Console.OutputEncoding = new UTF8Encoding(encoderShouldEmitUTF8Identifier: false);
var builder = new Builder(Folders.OfRepository(), RecipeBook.All);
try
{
    switch (args)
    {
        case ["build"]:
            Console.WriteLine($"Content: {builder.Build()} files written.");
            return 0;

        case ["speech-list"]:
            foreach (var clip in builder.ListSpeech())
                Console.WriteLine(string.Join('\t', clip.Path, clip.Language.Code, clip.Kind, clip.Text, clip.Hint));
            return 0;

        case ["preview", var bundlePrefix, var pngFile]:
            File.WriteAllBytes(pngFile, builder.Preview(bundlePrefix));
            return 0;

        default:
            Console.Error.WriteLine("""
                build                      turns content/ into artifacts/assets/
                speech-list                prints every spoken clip that the content asks for: path, language, kind, text, hint
                preview BUNDLE FILE.png    draws the pictures of every bundle whose path starts with BUNDLE on one sheet
                """);
            return 2;
    }
}
catch (ContentException exception)
{
    Console.Error.WriteLine(exception.Message);
    return 1;
}
