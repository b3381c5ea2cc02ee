using System.Globalization;
using Lifeline.Engine.Core;
using Lifeline.Engine.Ui;

namespace Lifeline.Game.Mission;

/// <summary>The level timer: counts the slot's time limit down while the level timer flag is set; at 0 the level fails.</summary>
public class TimerScript : Component
{
    /// <summary>The timer label.</summary>
    public Label timerText = null!;

    /// <summary>The remaining seconds.</summary>
    public float timeCount;

    protected override void Start()
    {
        // The stunt levels' limits belong to the stunt controller, which arrives with the stunt mode.
        var g = GameManager.instance;
        timeCount = g._ambulanceLevels[g.LevelCount].Timer;
    }

    protected override void Update()
    {
        var g = GameManager.instance;
        if (!g.TimeCount) return;
        timeCount -= Engine.Core.Time.DeltaTime;
        // "F0" rounds -0.4 to "-0"; the label shows 0 once the time is up.
        timerText.Text = MathF.Max(0f, timeCount).ToString("F0", CultureInfo.InvariantCulture);
        if (timeCount <= 0f)
        {
            Ui_Handler.instance.GameFail();
            g.TimeCount = false;
        }
    }
}
