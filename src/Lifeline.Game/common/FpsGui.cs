using System.Globalization;
using Lifeline.Engine.Core;
using Lifeline.Engine.Ui;

namespace Lifeline.Game.Common;

/// <summary>The frame-rate label: measures the rate over scaled time and refreshes its text every 500 ms of real time.</summary>
public class FpsGui : Gui
{
    /// <summary>The label that shows the rate.</summary>
    public Label? Text;

    public int frameCount;

    /// <summary>Scaled seconds measured since the last rate.</summary>
    public float dt;

    /// <summary>The last measured rate.</summary>
    public float fps;

    /// <summary>Rates measured per second.</summary>
    public float updateRate = 4f;

    /// <summary>The queue group of this label's refreshes (a fresh identifier per instance).</summary>
    public string groupName = Guid.NewGuid().ToString();

    protected override void Start() => Execute(CallGui, groupName, 500f, false);

    private void CallGui()
    {
        if (Text != null) Text.Text = string.Format(CultureInfo.CurrentCulture, "{0:N1} fps", fps);
        Execute(CallGui, groupName, 500f, false);
    }

    protected override void Update()
    {
        base.Update();
        frameCount += 1;
        dt += Time.DeltaTime;
        if (dt > 1f / updateRate)
        {
            fps = frameCount / dt;
            frameCount = 0;
            dt -= 1f / updateRate;
        }
    }
}
