namespace SparkleSalon.Engine.Audio;

/// <summary>A record of one clip started, for tests and scripts that listen to the game.</summary>
public readonly record struct PlayedSound(string Clip, double RealTime, bool Loop);
