namespace Zoravi.Engine;

/// <summary>A play request since the front end last looked: a voice started or was cut short.</summary>
public readonly record struct AudioEvent(AudioEventKind Kind, AudioVoice Voice);
