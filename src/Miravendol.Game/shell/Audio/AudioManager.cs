/*
 * Plays the game's named sounds and steers its music, with one manager claimed per runtime.
 * OnCreated claims that place, then sets up the playlist, buses, groups and events, and listens
 * for loaded screens. A loaded screen fires a music event, whose action picks a playlist and fades
 * it in. Each group name maps to a definition and to one AudioSource on a child node, which does
 * the playing. Volume fades of groups and buses share one table of tweens, so a new fade replaces
 * the running one for the same target.
 */
using Miravendol.Game.Core;
using Miravendol.Runtime.Core;
using Miravendol.Runtime.Diagnostics;
using Miravendol.Runtime.Tweens;

namespace Miravendol.Game.Shell;

/// <summary>
/// The game's audio manager, one per process on a persistent node: named custom events (the music fades of
/// screen changes, the story's ambience), the playlists and their "PlaylistController", sound groups that
/// animation events play by name, and buses such as "SFX" that fade a whole family of sounds. Every sound
/// goes through the shared <see cref="AudioMixer"/>.
/// </summary>
public sealed class AudioManager : Component
{
    private readonly Dictionary<string, AudioBus> _buses = new(StringComparer.Ordinal);
    private readonly Dictionary<string, SoundGroup> _groups = new(StringComparer.Ordinal);
    private readonly Dictionary<string, AudioSource> _groupSources = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Action<Node?>> _events = new(StringComparer.Ordinal);
    /// <summary>
    /// Running fades, keyed "group:" or "bus:" plus the name, so a group and a bus of the same name
    /// cannot cancel each other's fade.
    /// </summary>
    private readonly Dictionary<string, Tween> _fades = new(StringComparer.Ordinal);
    /// <summary>
    /// Messages already logged; kept for the manager's lifetime so that a bad name used every frame
    /// warns a single time.
    /// </summary>
    private readonly HashSet<string> _reported = new(StringComparer.Ordinal);
    /// <summary>
    /// Kept so that OnDestroyed removes the same delegate it added; null means this manager never
    /// subscribed.
    /// </summary>
    private Action<ScreenInfo>? _onScreenLoaded;

    public static AudioManager? instance => RuntimeInstance<AudioManager>.Get();

    public AudioMixer Mixer { get; set; } = AudioMixer.Main;

    /// <summary>
    /// Set in OnCreated, so the playlist methods must not be called before that has run.
    /// </summary>
    public PlaylistController Playlist { get; private set; } = null!;

    /// <summary>Start each screen's music by itself once the screen has loaded (the screen may still fire the event).</summary>
    public bool AutoPlayScreenMusic { get; set; } = true;

    /// <summary>The runtime's audio manager, made (as a persistent node) on first use.</summary>
    public static AudioManager For(GameRuntime runtime)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        if (RuntimeInstance<AudioManager>.Get(runtime) is { IsDestroyed: false } existing) return existing;
        // Reuses a manager that sits on a persistent root without being the registered instance,
        // rather than adding a second one.
        foreach (var root in runtime.PersistentRoots)
            if (!root.IsDestroyed && root.GetComponent<AudioManager>() is { } found) return found;
        var node = new Node("AudioManager");
        var manager = node.AddComponent<AudioManager>();
        runtime.AddPersistentRoot(node);
        return manager;
    }

    /// <summary>The audio manager of the game running this frame, or null between frames.</summary>
    public static AudioManager? Current => GameRuntime.Stepping is { } rt ? For(rt) : null;

    public IReadOnlyDictionary<string, AudioBus> Buses => _buses;

    public IReadOnlyDictionary<string, SoundGroup> Groups => _groups;

    public IEnumerable<string> CustomEvents => _events.Keys;

    public AudioBus? GetBus(string name) => _buses.GetValueOrDefault(name);

    /// <summary>The source that plays a group (its volume and mute are the group's), or null.</summary>
    public AudioSource? GetGroupSource(string group) => _groupSources.GetValueOrDefault(group);

    /// <summary>
    /// An existing bus is kept with its current volume, so sources that already hold it stay
    /// connected.
    /// </summary>
    public void AddBus(string name) => _buses.TryAdd(name, new AudioBus(name));

    /// <summary>
    /// Adding a name again replaces the definition but keeps its AudioSource, then copies the new
    /// settings onto it. The bus is made first because the source needs the object from _buses.
    /// </summary>
    public void AddGroup(SoundGroup group)
    {
        ArgumentNullException.ThrowIfNull(group);
        AddBus(group.BusName);
        _groups[group.Name] = group;
        if (!_groupSources.ContainsKey(group.Name))
        {
            var source = Node.CreateChild("Group " + group.Name).AddComponent<AudioSource>();
            _groupSources[group.Name] = source;
        }
        var s = _groupSources[group.Name];
        s.Output = group.Output;
        s.Bus = _buses[group.BusName];
        s.Volume = group.Volume;
        s.Loop = group.Loop;
    }

    /// <summary>Defines (or replaces) a custom event.</summary>
    public void AddCustomEvent(string name, Action<Node?> action)
    {
        ArgumentNullException.ThrowIfNull(name);
        _events[name] = action ?? throw new ArgumentNullException(nameof(action));
    }

    /// <summary>Fires a custom event at <paramref name="origin"/>; an unknown name is logged once.</summary>
    public bool FireCustomEvent(string name, Node? origin = null)
    {
        if (!_events.TryGetValue(name, out var action))
        {
            ReportOnce($"No audio event named \"{name}\"");
            return false;
        }
        // A failing action is logged and not passed on, so a broken sound event cannot stop a
        // screen change. The result is still true: it says that the event exists, not that it
        // succeeded.
        try
        {
            action(origin);
        }
        catch (Exception e)
        {
            Log.Error($"Audio event \"{name}\" failed: {e}");
        }
        return true;
    }

    /// <summary>Plays a sound group (a random variation) at <paramref name="volume"/> × the group's volume.</summary>
    public bool PlaySoundGroup(string group, float volume = 1f)
    {
        // False means an unknown group or a missing clip. For one-shots the volumes multiply: a
        // group at 0.8 played at 0.5 gives 0.4, and the default effects gain of 0.75 brings it to
        // 0.3 with the bus at 1.
        if (!TryGroup(group, out var g, out var source)) return false;
        var bank = SoundBank.For(Runtime!.Audio);
        var name = g.Variations.Count == 1 ? g.Variations[0] : g.Variations[Runtime.Random.Range(0, g.Variations.Count)];
        var clip = bank.Get(name);
        if (clip is null) return false;
        // A looping group uses the source's main voice, so playing it again restarts the loop
        // instead of stacking a second one, and the volume argument does not apply. One-shots
        // overlap freely.
        if (g.Loop)
        {
            source.Clip = clip;
            source.Play();
        }
        else source.PlayOneShot(clip, volume);
        return true;
    }

    /// <summary>Plays a sound group after <paramref name="delay"/> seconds.</summary>
    public void PlaySoundGroupDelayed(string group, float delay, float volume = 1f) =>
        Miravendol.Runtime.Routines.Timer.Schedule(this, delay, () => PlaySoundGroup(group, volume));

    /// <summary>
    /// Ends loops and one-shots alike, but plays still waiting in PlaySoundGroupDelayed are not
    /// cancelled and will sound later.
    /// </summary>
    public void StopAllOfSound(string group)
    {
        if (TryGroup(group, out _, out var source)) source.StopAll();
    }

    /// <summary>
    /// The voices run on at zero volume, so after unmuting a loop is heard from where it has got
    /// to.
    /// </summary>
    public void MuteGroup(string group)
    {
        if (TryGroup(group, out _, out var source)) source.Mute = true;
    }

    public void UnmuteGroup(string group)
    {
        if (TryGroup(group, out _, out var source)) source.Mute = false;
    }

    public void SetGroupVolume(string group, float volume)
    {
        if (!TryGroup(group, out _, out var source)) return;
        // A fade still running would overwrite the new volume on its next step, so it is ended
        // first.
        KillFade("group:" + group);
        source.Volume = volume;
    }

    /// <summary>
    /// Starts from the present volume, so a fade that interrupts another goes on without a jump.
    /// With an unknown group, done is not called.
    /// </summary>
    public void FadeSoundGroupToVolume(string group, float volume, float seconds, Action? done = null)
    {
        if (!TryGroup(group, out _, out var source)) return;
        Fade("group:" + group, source.Volume, volume, seconds, v => source.Volume = v, done);
    }

    public void FadeBusToVolume(string bus, float volume, float seconds)
    {
        if (!_buses.TryGetValue(bus, out var b))
        {
            ReportOnce($"No audio bus named \"{bus}\"");
            return;
        }
        // AudioBus does not limit its own volume, so the clamp is here; a group's source clamps
        // for itself.
        Fade("bus:" + bus, b.Volume, volume, seconds, v => b.Volume = Math.Clamp(v, 0f, 1f), null);
    }

    /// <summary>Fades the "PlaylistController" to <paramref name="volume"/>.</summary>
    public void FadePlaylistToVolume(float volume, float seconds) => Playlist.FadeToVolume(volume, seconds);

    /// <summary>Starts the music of the screen showing now with a fade-in (what "PlaySong_Scene_Fade_Music" does).</summary>
    public void PlayScreenMusic()
    {
        var screen = Runtime!.Screens.Current;
        var playlist = SongBook.PlaylistForScreen(screen.BuildNumber, screen.Name);
        // Music already playing from the right playlist is not restarted, only brought back to
        // full over 1 second, for example from the 0.5 left by Next_Scene_Fade_Music. A new
        // playlist starts from silence and takes 1.5 seconds.
        bool same = Playlist.CurrentPlaylist == playlist && Playlist.IsPlaying;
        if (!same) Playlist.ChangePlaylist(playlist, fromSilence: true);
        Playlist.FadeToVolume(1f, same ? 1f : 1.5f);
        FadeBusToVolume(AudioEvents.SfxBus, 1f, 1f);
    }

    protected override void OnCreated()
    {
        // When the claim fails, the node is destroyed before anything is set up, so the extra
        // manager never subscribes to screen loads.
        if (!RuntimeInstance<AudioManager>.Claim(Runtime, this))
        {
            Node.Destroy();
            return;
        }
        var playlistNode = Node.Find("playlist") ?? Node.CreateChild("playlist");
        Playlist = playlistNode.GetComponent<PlaylistController>() ?? playlistNode.AddComponent<PlaylistController>();

        AddBus(AudioEvents.SfxBus);
        AddBus(AudioEvents.UiBus);
        DefineGroups();
        DefineEvents();

        _onScreenLoaded = OnScreenLoaded;
        Runtime!.Screens.ScreenLoaded += _onScreenLoaded;
    }

    protected override void OnDestroyed()
    {
        if (_onScreenLoaded is not null && Runtime is { } rt) rt.Screens.ScreenLoaded -= _onScreenLoaded;
        RuntimeInstance<AudioManager>.Clear(Runtime, this);
    }

    private void OnScreenLoaded(ScreenInfo screen)
    {
        if (!AutoPlayScreenMusic) return;
        bool duel = SongBook.PlaylistForScreen(screen.BuildNumber, screen.Name) == SongBook.DuelPlaylist;
        // Goes through the event table, so an event replaced with AddCustomEvent also changes what
        // a loaded screen plays.
        FireCustomEvent(duel ? AudioEvents.MP_PlaySong_Scene_Fade_Music : AudioEvents.PlaySong_Scene_Fade_Music, null);
    }

    /// <summary>
    /// The two footstep groups use the same clips but have separate sources, so fading the old
    /// man's steps leaves the others alone. Click and whoosh are on the UI bus and are not touched
    /// by fades of the SFX bus.
    /// </summary>
    private void DefineGroups()
    {
        AddGroup(new SoundGroup("footstep", ["footstep_1", "footstep_2", "footstep_3"], MixerGroup.Sfx, AudioEvents.SfxBus));
        AddGroup(new SoundGroup(AudioEvents.OldmanFootstepGroup, ["footstep_1", "footstep_2", "footstep_3"], MixerGroup.Sfx, AudioEvents.SfxBus) { Volume = 0.8f });
        AddGroup(new SoundGroup("leaves", ["leaves_rustle"], MixerGroup.Sfx, AudioEvents.SfxBus));
        AddGroup(new SoundGroup("wind", ["wind"], MixerGroup.Sfx, AudioEvents.SfxBus) { Loop = true, Volume = 0.6f });
        AddGroup(new SoundGroup("magic", ["magic"], MixerGroup.Sfx, AudioEvents.SfxBus));
        AddGroup(new SoundGroup("door", ["door"], MixerGroup.Sfx, AudioEvents.SfxBus));
        AddGroup(new SoundGroup("click", ["ui_click"], MixerGroup.Ui, AudioEvents.UiBus));
        AddGroup(new SoundGroup("whoosh", ["scene_change"], MixerGroup.Ui, AudioEvents.UiBus));
        AddGroup(new SoundGroup("coin", ["coin_tick"], MixerGroup.Sfx, AudioEvents.SfxBus));
        AddGroup(new SoundGroup("win", ["win"], MixerGroup.Sfx, AudioEvents.SfxBus));
    }

    private void DefineEvents()
    {
        AddCustomEvent(AudioEvents.PlaySong_Scene_Fade_Music, _ => PlayScreenMusic());
        AddCustomEvent(AudioEvents.Next_Scene_Fade_Music, _ => Playlist.FadeToVolume(0.5f, 1f));
        AddCustomEvent(AudioEvents.End_Scene_Fade_Music, _ => Playlist.FadeToVolume(0f, 1.2f));
        AddCustomEvent(AudioEvents.MP_PlaySong_Scene_Fade_Music, _ =>
        {
            bool same = Playlist.CurrentPlaylist == SongBook.DuelPlaylist && Playlist.IsPlaying;
            if (!same) Playlist.ChangePlaylist(SongBook.DuelPlaylist, fromSilence: true);
            Playlist.FadeToVolume(1f, 1.5f);
            FadeBusToVolume(AudioEvents.SfxBus, 1f, 1f);
        });
        AddCustomEvent(AudioEvents.oldman_fade_footstep, _ =>
        {
            var group = AudioEvents.OldmanFootstepGroup;
            // The fade below leaves the group at 0, so without this reset a second firing would be
            // silent.
            SetGroupVolume(group, 0.8f);
            // Six steps start at 0, 0.45 and so on up to 2.25 seconds, while the volume falls
            // evenly to 0 over 2.7 seconds (6 × 0.45). The last step therefore starts at about
            // 0.13.
            for (int i = 0; i < 6; i++) PlaySoundGroupDelayed(group, i * 0.45f);
            FadeSoundGroupToVolume(group, 0f, 2.7f);
        });
    }

    private void Fade(string key, float from, float to, float seconds, Action<float> apply, Action? done)
    {
        KillFade(key);
        // Zero or negative time sets the target at once and calls done before returning, with no
        // tween stored.
        if (seconds <= 0f)
        {
            apply(to);
            done?.Invoke();
            return;
        }
        var tween = Runtime!.Tweens.Value(this, from, to, seconds, apply).SetEase(Ease.Linear);
        tween.OnComplete(() =>
        {
            // The entry goes before done runs, so that done may start a new fade on the same key
            // without having it removed here.
            _fades.Remove(key);
            done?.Invoke();
        });
        _fades[key] = tween;
    }

    private void KillFade(string key)
    {
        if (_fades.Remove(key, out var old)) old.Kill();
    }

    /// <summary>
    /// Both out values are usable only when the result is true; on failure the source is null and
    /// the name is logged once.
    /// </summary>
    private bool TryGroup(string name, out SoundGroup group, out AudioSource source)
    {
        if (_groups.TryGetValue(name, out group!) && _groupSources.TryGetValue(name, out source!)) return true;
        source = null!;
        ReportOnce($"No sound group named \"{name}\"");
        return false;
    }

    private void ReportOnce(string message)
    {
        if (_reported.Add(message)) Log.Warning(message);
    }
}
