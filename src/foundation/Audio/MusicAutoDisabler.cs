namespace Velmo.Audio;

/// <summary>Pauses the music for as long as it lives, for a scene that brings its own sound.</summary>
public sealed class MusicAutoDisabler : Component
{
    public bool ActivateMusicOnDestroy { get; set; }

    protected override void OnFirstFrame()
    {
        if (MusicPlayer.Instance is not { State: EMusicPlayerState.IS_PLAYING } player)
            return;

        ActivateMusicOnDestroy = true;
        player.Pause();
    }

    protected override void OnDestroyed()
    {
        // Play is a toggle, and would pause music that something else has started in the meantime.
        if (ActivateMusicOnDestroy && MusicPlayer.Instance is { State: not EMusicPlayerState.IS_PLAYING } player)
            player.Play();
    }
}
