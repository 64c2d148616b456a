using System.Text.Json.Serialization;

namespace Velmo.Joyloft.Puzzles;

/// <summary>
/// One shape puzzle: the pieces to drag onto their places in a picture, and the pictures that only decorate it. Places are in frame
/// units, from the middle of the scene's <see cref="PuzzleFrame"/>.
/// </summary>
public sealed class PuzzleSO
{
    /// <summary>Names the puzzle in the log.</summary>
    public required string Id { get; init; }

    /// <summary>The size of every piece, silhouette and decoration, in frame units.</summary>
    public float Scale { get; init; } = 1;

    /// <summary>In the order in which the scene builds them, which is also the order of the hints.</summary>
    public List<PuzzlePiece> Pieces { get; init; } = [];

    public List<Image> Images { get; init; } = [];

    /// <summary>A picture drawn at a place of the puzzle.</summary>
    public class Image
    {
        public required Sprite Sprite { get; init; }

        /// <summary>Not read: the puzzle's own scale applies.</summary>
        public float Scale { get; init; } = 1;

        public Vector2 ImagePosition { get; set; }

        [JsonIgnore]
        public Vector3 ImagePositionV3
        {
            get => new(ImagePosition, 0);
            set => ImagePosition = value.XY;
        }
    }

    /// <summary>A piece: its silhouette lies at the image position, and it waits to be dragged at the puzzle position.</summary>
    public sealed class PuzzlePiece : Image
    {
        public Vector3 PuzzlePosition { get; set; }

        [JsonIgnore]
        public Vector3 PuzzlePositionV3
        {
            get => PuzzlePosition with { Z = 0 };
            set => PuzzlePosition = value with { Z = 0 };
        }
    }
}
