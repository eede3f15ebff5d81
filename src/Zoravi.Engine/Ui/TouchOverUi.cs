namespace Zoravi.Engine;

/// <summary>Whether a touch began on a blocking widget, and the input frame in which that was decided.</summary>
internal readonly record struct TouchOverUi(bool Over, long Frame);
