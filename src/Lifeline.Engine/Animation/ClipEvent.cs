namespace Lifeline.Engine.Animation;

/// <summary>A call by method name, with no argument or one int or text argument, when playback passes a time of the clip.</summary>
public sealed record ClipEvent(float Time, string Method, object? Argument);
