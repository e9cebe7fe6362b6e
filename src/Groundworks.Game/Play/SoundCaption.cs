namespace Groundworks.Game.Play;

/// <summary>A sound that tells the player something, and the words that stand for it: shown as <paramref name="Sounding"/> turns true.</summary>
public readonly record struct SoundCaption(string Text, Func<bool> Sounding);
