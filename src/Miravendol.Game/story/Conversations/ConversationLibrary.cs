using Miravendol.Runtime.Diagnostics;

namespace Miravendol.Game.Story;

/// <summary>
/// The story files the game knows, with their conversations by trigger and their stages by screen. Files
/// with problems are left out and logged, so one broken story never takes the others down.
/// </summary>
public sealed class ConversationLibrary
{
    private readonly Dictionary<string, Conversation> _byTrigger = new(StringComparer.Ordinal);
    private readonly Dictionary<int, StoryFile> _byScreen = new();
    private readonly List<StoryFile> _files = new();

    public static readonly ConversationLibrary Empty = new();

    public IReadOnlyList<StoryFile> Files => _files;

    /// <summary>The problems met while loading (also written to the log).</summary>
    public List<string> Errors { get; } = new();

    public Conversation? Find(string trigger) => _byTrigger.GetValueOrDefault(trigger);

    /// <summary>The story that plays on screen <paramref name="buildNumber"/>, if any.</summary>
    public StoryFile? ForScreen(int buildNumber) => _byScreen.GetValueOrDefault(buildNumber);

    /// <summary>Adds a parsed story; a trigger or screen already taken is an error and the file is left out.</summary>
    public bool Add(StoryFile file)
    {
        ArgumentNullException.ThrowIfNull(file);
        var name = Path.GetFileName(file.Path);
        foreach (var trigger in file.Conversations.Keys)
            if (_byTrigger.TryGetValue(trigger, out var other))
            {
                Report($"{name}: the trigger \"{trigger}\" is already used by {Path.GetFileName(other.File)}; the file is left out");
                return false;
            }
        if (_byScreen.TryGetValue(file.Screen, out var taken))
        {
            Report($"{name}: screen {file.Screen} already has the story {Path.GetFileName(taken.Path)}; the file is left out");
            return false;
        }
        foreach (var (trigger, conversation) in file.Conversations) _byTrigger.Add(trigger, conversation);
        _byScreen.Add(file.Screen, file);
        _files.Add(file);
        return true;
    }

    /// <summary>Loads every "*.json" of <paramref name="folder"/> in name order.</summary>
    public static ConversationLibrary LoadFolder(string folder)
    {
        var library = new ConversationLibrary();
        if (!Directory.Exists(folder))
        {
            library.Report($"The story folder {folder} does not exist; no stories will play");
            return library;
        }
        foreach (var path in Directory.GetFiles(folder, "*.json").OrderBy(p => p, StringComparer.Ordinal))
        {
            string json;
            try
            {
                json = File.ReadAllText(path);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                library.Report($"{Path.GetFileName(path)}: cannot be read: {e.Message}");
                continue;
            }
            var errors = new List<string>();
            var file = StoryFileParser.Parse(json, path, errors);
            foreach (var error in errors) library.Report(error);
            if (file is not null) library.Add(file);
        }
        return library;
    }

    private void Report(string message)
    {
        Errors.Add(message);
        Log.Error("Story: " + message);
    }
}
