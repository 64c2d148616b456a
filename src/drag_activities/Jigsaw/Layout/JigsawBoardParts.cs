using Velmo.Common;
using Velmo.Joyloft.DragAndDrop;

namespace Velmo.Joyloft.JigsawPuzzles;

/// <summary>The board: the picture to follow, drawn at the board's size. Its own object stands at the board's middle.</summary>
public sealed class JigsawPuzzleBoard : Singleton<JigsawPuzzleBoard>
{
    public required SpriteRenderer BackgroundRenderer { get; init; }

    /// <summary>Its local scale is the board's size in world units.</summary>
    public required SceneObject BoardObject { get; init; }

    public Texture? BackgroundTexture
    {
        get => BackgroundRenderer.Sprite?.Texture;
        set => BackgroundRenderer.Sprite = value is null ? null : new Sprite(value);
    }

    public Vector2 Size => Scale.XY;

    public Vector3 Scale => BoardObject.LocalScale;
}

/// <summary>What the pieces and their silhouettes are made from.</summary>
public sealed class JigsawPuzzleResources : Singleton<JigsawPuzzleResources>
{
    /// <summary>Carries a <see cref="JigsawPuzzlePiece"/> and its <see cref="JigsawPuzzlePieceAnimator"/>.</summary>
    public required ITemplate PieceTemplate { get; set; }

    /// <summary>Carries a <see cref="JigsawPuzzlePieceBoardSilhouette"/>.</summary>
    public required ITemplate PieceSilhouetteTemplate { get; set; }
}

/// <summary>The cells and masks of every board size that the scene can build.</summary>
public sealed class JigsawPuzzlePieceInfoProviders : Singleton<JigsawPuzzlePieceInfoProviders>
{
    public IReadOnlyList<SimpleJigsawPuzzlePieceInfoProvider> SimpleInfoProviders { get; set; } = [];

    /// <summary>The first provider of the board's size. Without one the board cannot be built, which is logged.</summary>
    public SimpleJigsawPuzzlePieceInfoProvider? GetProvider(JigsawPuzzleRunConfiguration configuration)
    {
        if (SimpleInfoProviders.FirstOfSize(configuration.BoardSize, static provider => provider.BoardSize) is { } provider)
            return provider;

        Log.Warning($"No piece provider for size: {configuration.BoardSize}");
        return null;
    }
}
