namespace Veltrana.Game.Core;

/// <summary>The voice of one emote.</summary>
public sealed record EmoteAudio(EmoteId id, AudioClip? clip);
