/*
 * Turns SVG text into a Picture that can be drawn and can also list its filled areas for tracing.
 * Parse checks the XML, has the SVG library load it, and takes the size from the bounds of the
 * loaded drawing. Shapes then walks the library's recorded drawing commands, following matrix,
 * opacity and clip as a canvas would, and yields each painted area in the coordinates of the whole
 * picture. ColorOf gives each area one colour.
 */
using System.Xml;
using SkiaSharp;
using Svg.Skia;
using Model = ShimSkiaSharp;

namespace Velmo.Joyloft.ContentBuilder;

/// <summary>Reads SVG as a picture, as large as its width and height say, or else its view box.</summary>
internal static class SvgPicture
{
    public static Picture Parse(string text, Place place)
    {
        // A bare <svg> lacks the namespace by which SVG elements are known, so it is added before
        // either parser reads the text.
        if (!text.Contains("xmlns=", StringComparison.Ordinal))
            text = text.Replace("<svg", """<svg xmlns="http://www.w3.org/2000/svg" xmlns:xlink="http://www.w3.org/1999/xlink" """);

        // Text and linked images would depend on the fonts and files of the machine that builds or runs the app.
        var root = XmlFile.Parse(text, place.File, place.Line);
        if (root.Descendants().FirstOrDefault(element => element.Name.LocalName is "text" or "image") is { } outsider)
        {
            throw (place with { Line = place.Line + ((IXmlLineInfo)outsider).LineNumber - 1 })
                .Mistake($"expected only shapes, not <{outsider.Name.LocalName}>; place a text: picture or a photo over the SVG instead");
        }

        var svg = new SKSvg();
        // Either attribute lets the text through to the loader; a drawing that fails to load or
        // has an empty area is refused here too, so a Picture made here has a size.
        if ((root.Attribute("viewBox") ?? root.Attribute("width")) is null || svg.FromSvg(text) is not { CullRect.IsEmpty: false } drawing)
            throw place.Mistake("expected an <svg> with a viewBox, or with a width and a height");

        var size = drawing.CullRect.Size;
        // The shapes are worked out only when asked for, and both delegates still use what was
        // loaded, so svg must not be disposed here.
        return new Picture(size.Width, size.Height, drawing.Playback, () => Shapes(svg, svg.Model!, SKMatrix.Identity));
    }

    /// <summary>
    /// Matrix, opacity and clip are the state at the current command. The clip is kept in the
    /// outermost coordinates, so a later matrix change does not move it.
    /// </summary>
    private static IEnumerable<Shape> Shapes(SKSvg svg, Model.SKPicture picture, SKMatrix matrix, float opacity = 1, SKPath? clip = null)
    {
        var saved = new Stack<(SKMatrix, float, SKPath?)>();
        foreach (var command in picture.Commands ?? [])
        {
            switch (command)
            {
                case Model.SaveCanvasCommand or Model.SaveLayerCanvasCommand:
                    saved.Push((matrix, opacity, clip));
                    // Layers multiply: one of alpha 128 inside another leaves about a quarter of
                    // the opacity. A plain save has no paint and counts as 255, a factor of 1.
                    opacity *= ((command as Model.SaveLayerCanvasCommand)?.Paint?.Color?.Alpha ?? 255) / 255f;
                    break;
                case Model.RestoreCanvasCommand:
                    (matrix, opacity, clip) = saved.Pop();
                    break;
                case Model.SetMatrixCanvasCommand change:
                    // The newest change applies to a point first and the outer matrices after it,
                    // as on a canvas.
                    matrix = matrix.PreConcat(svg.SkiaModel.ToSKMatrix(change.DeltaMatrix));
                    break;
                case Model.ClipPathCanvasCommand cut when svg.SkiaModel.ToSKPath(cut.ClipPath) is { } path:
                    // Placed also cuts the new clip by the one in force, so nested clips narrow
                    // the area.
                    clip = Placed(path);
                    break;
                case Model.DrawPictureCanvasCommand { Picture: { } inner }:
                    // The inner picture starts from the state here, and its own changes end with
                    // it because they are made to its parameters.
                    foreach (var shape in Shapes(svg, inner, matrix, opacity, clip))
                        yield return shape;
                    break;
                case Model.DrawPathCanvasCommand { Path: { } path, Paint: { } paint }:
                    // A stroke becomes the area it covers, so lines and fills are handled alike.
                    // The scale makes curves finer the more the matrix enlarges them.
                    var area = svg.SkiaModel.ToSKPaint(paint)!.GetFillPath(svg.SkiaModel.ToSKPath(path), resScale: 8 * matrix.MapRadius(1));
                    var color = ColorOf(svg, paint);
                    if (area is not null)
                        yield return new Shape(Placed(area), color.WithAlpha((byte)(color.Alpha * opacity)));
                    break;
            }
        }

        SKPath Placed(SKPath path)
        {
            path.Transform(matrix);
            return clip is null ? path : path.Op(clip, SKPathOp.Intersect) ?? path;
        }
    }

    // A gradient counts as its faintest colour, so that shading which fades out is not taken for a thing with an edge.
    private static SKColor ColorOf(SKSvg svg, Model.SKPaint paint) => paint.Shader switch
    {
        Model.ColorShader plain => svg.SkiaModel.ToSKColor(plain.Color),
        Model.LinearGradientShader { Colors: [_, ..] colors } => (SKColor)svg.SkiaModel.ToSKColor(colors.MinBy(color => color.Alpha)),
        Model.RadialGradientShader { Colors: [_, ..] colors } => (SKColor)svg.SkiaModel.ToSKColor(colors.MinBy(color => color.Alpha)),
        Model.TwoPointConicalGradientShader { Colors: [_, ..] colors } => (SKColor)svg.SkiaModel.ToSKColor(colors.MinBy(c => c.Alpha)),
        _ => paint.Color is { } color ? svg.SkiaModel.ToSKColor(color) : SKColors.White,
    };
}
