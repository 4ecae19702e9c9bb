using Miravendol.Runtime.Audio;
using Miravendol.Runtime.Core;
using Miravendol.Runtime.Diagnostics;
using Miravendol.Runtime.Tweens;

namespace Miravendol.Game.Shell;

/// <summary>
/// Plays a playlist through two alternating audio sources, cross-fading from one song to the next (a
/// one-song playlist loops on its source), with an overall volume that the music events fade. It sits on
/// the audio manager's "playlist" node and is known as "PlaylistController".
/// </summary>
public sealed class PlaylistController : Component
{
    private const float CrossFade = 1.5f;

    private readonly AudioSource[] _sources = new AudioSource[2];
    private readonly float[] _weights = new float[2];
    private Tween? _volumeFade;
    private Tween? _crossFade;
    private string[] _songs = [];
    private int _songIndex;
    private int _active;
    private float _volume = 1f;

    public string ControllerName => AudioEvents.PlaylistControllerName;

    /// <summary>The two sources; either may hold the song that plays.</summary>
    public IReadOnlyList<AudioSource> Sources => _sources;

    /// <summary>The playlist playing, or null.</summary>
    public string? CurrentPlaylist { get; private set; }

    /// <summary>Name of the song on the active source, or null.</summary>
    public string? CurrentSong => _sources[_active]?.Clip?.Name;

    public bool IsPlaying => _sources[_active] is { IsPlaying: true };

    /// <summary>The playlist's overall volume, 0..1.</summary>
    public float PlaylistVolume
    {
        get => _volume;
        set
        {
            _volume = Math.Clamp(value, 0f, 1f);
            ApplyVolumes();
        }
    }

    /// <summary>
    /// Starts <paramref name="playlist"/> from its first song, unless it is already playing. With
    /// <paramref name="fromSilence"/> the volume drops to 0 first so a fade can bring it in.
    /// </summary>
    public bool ChangePlaylist(string playlist, bool fromSilence = true)
    {
        if (!SongBook.Playlists.TryGetValue(playlist, out var songs) || songs.Length == 0)
        {
            Log.Warning($"No playlist named \"{playlist}\"");
            return false;
        }
        if (CurrentPlaylist == playlist && IsPlaying) return true;
        CurrentPlaylist = playlist;
        _songs = songs;
        _songIndex = 0;
        if (fromSilence) PlaylistVolume = 0f;
        StartSong(SongClip(_songs[0]), crossFade: !fromSilence);
        return true;
    }

    /// <summary>Moves the playlist volume to <paramref name="target"/> over <paramref name="seconds"/>; then runs <paramref name="done"/>.</summary>
    public void FadeToVolume(float target, float seconds, Action? done = null)
    {
        _volumeFade?.Kill();
        _volumeFade = null;
        if (seconds <= 0f || Runtime is null)
        {
            PlaylistVolume = target;
            done?.Invoke();
            return;
        }
        var fade = Runtime.Tweens.Value(this, _volume, target, seconds, v => PlaylistVolume = v).SetEase(Ease.Linear);
        if (done is not null) fade.OnComplete(done);
        _volumeFade = fade;
    }

    public void StopPlaylist()
    {
        _crossFade?.Kill();
        foreach (var s in _sources) s?.Stop();
        CurrentPlaylist = null;
    }

    protected override void OnCreated()
    {
        for (int i = 0; i < 2; i++)
        {
            var node = Node.Find("Source" + i) ?? Node.CreateChild("Source" + i);
            var source = node.GetComponent<AudioSource>() ?? node.AddComponent<AudioSource>();
            source.Output = MixerGroup.Song;
            _sources[i] = source;
        }
        _weights[0] = 1f;
    }

    protected override void OnUpdate(float dt)
    {
        // Several songs: cross-fade into the next one shortly before the current one ends.
        if (_songs.Length < 2 || CurrentPlaylist is null) return;
        var current = _sources[_active];
        if (current.Clip is null || !current.IsPlaying) return;
        if (current.Time >= current.Clip.Length - CrossFade && _crossFade is not { IsPlaying: true })
        {
            _songIndex = (_songIndex + 1) % _songs.Length;
            StartSong(SongClip(_songs[_songIndex]), crossFade: true);
        }
    }

    private IAudioClip? SongClip(string song) => SoundBank.For(Runtime!.Audio).Get(song);

    private void StartSong(IAudioClip? clip, bool crossFade)
    {
        if (clip is null) return;
        int next = _sources[_active].IsPlaying ? 1 - _active : _active;
        var source = _sources[next];
        source.Clip = clip;
        source.Loop = _songs.Length < 2;
        source.Play();
        int old = _active;
        _active = next;
        _crossFade?.Kill();
        if (!crossFade || old == next || Runtime is null)
        {
            if (old != next) _sources[old].Stop();
            _weights[old] = 0f;
            _weights[next] = 1f;
            ApplyVolumes();
            return;
        }
        _weights[next] = 0f;
        ApplyVolumes();
        _crossFade = Runtime.Tweens.Value(this, 0f, 1f, CrossFade, k =>
        {
            _weights[next] = k;
            _weights[old] = 1f - k;
            ApplyVolumes();
        }).SetEase(Ease.Linear).OnComplete(() => _sources[old].Stop());
    }

    private void ApplyVolumes()
    {
        for (int i = 0; i < 2; i++)
            if (_sources[i] is { } s) s.Volume = _volume * _weights[i];
    }
}
