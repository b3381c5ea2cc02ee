namespace Lifeline.Game.Common;

/// <summary>The timer queue under the name the frame-rate label derives from; it adds nothing.</summary>
public class Gui : ExecuteOnMainThread
{
}
