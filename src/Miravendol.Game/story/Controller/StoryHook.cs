namespace Miravendol.Game.Story;

/// <summary>A hook the conversations can call by name, what it takes, and what it does on the story controller.</summary>
public sealed record StoryHook(string Name, StoryHookArgument Argument, Action<ScreenTransitionEffect, string> Run);
