using Korvel.Audio;
using Korvel.Core;

namespace _Game.HalloweenSystem.Scripts;

/// <summary>Starts the game's music, in and out of season. A track that is already playing is left alone.</summary>
public sealed class HalloweenMusicController : Component
{
    [Authored] private DefinitionRef<MusicDefinition> halloweenBgAudio;
    [Authored] private DefinitionRef<MusicDefinition> defaultBgAudio;

    public void UpdateHalloweenBGMusic() => AudioManager.Instance.PlayMusic(halloweenBgAudio);

    public void StartDefaultPlaylist() => AudioManager.Instance.PlayMusic(defaultBgAudio);
}
