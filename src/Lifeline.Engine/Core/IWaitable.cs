namespace Lifeline.Engine.Core;

/// <summary>Something a routine can yield on; the routine resumes on the first frame at which it is done.</summary>
public interface IWaitable
{
    /// <summary>True once the awaited thing has finished (successfully or not).</summary>
    bool IsDone { get; }
}
