namespace SparkleSalon.Engine.Automation;

/// <summary>A step of a scripted run could not be carried out: the object is missing, or a check failed.</summary>
public sealed class DriverException(string message) : Exception(message);
