using System.Globalization;
using Lifeline.Engine.Core;
using Lifeline.Engine.Ui;

namespace Lifeline.Game.Mission;

/// <summary>A timed progress bar inside a result panel; when full it runs the actions requested of it.</summary>
public class Loading_Panel : Component
{
    /// <summary>The panel object hidden when the bar completes.</summary>
    public SceneObject This_P = null!;

    /// <summary>The bar (0 to 1).</summary>
    public Slider slider = null!;

    /// <summary>The bar's label.</summary>
    public Label displayText = null!;

    /// <summary>Amount added to the value on every frame (per frame, so it also fills at time scale 0).</summary>
    public float Speed;

    private float currentValue;

    /// <summary>1 once the bar has completed and run its requests, else 0.</summary>
    public int check;

    /// <summary>The requested actions; set by <see cref="Need"/> and never cleared.</summary>
    public bool Home_0, Next_1, Restart_2, Resume_3;

    /// <summary>The bar's value; setting it moves the bar and its label, and runs the requests once it is full.</summary>
    public float CurrentValue
    {
        get => currentValue;
        set
        {
            currentValue = value;
            slider.Value = value;
            displayText.Text = slider.Value.ToString("P0", CultureInfo.InvariantCulture);
            if (slider.Value <= 0.99f) return;
            displayText.Text = " Done ";
            if (check != 0) return;
            This_P.Hide();
            slider.Value = 1f;
            var ui = Ui_Handler.instance;
            if (Home_0) ui.MainMenu();
            if (Next_1) ui.Next();
            if (Restart_2) ui.GameRestart();
            if (Resume_3) ui.Resume();
            check = 1;
        }
    }

    /// <summary>Requests an action: 0 main menu, 1 next level, 2 restart, 3 resume; other values request nothing.</summary>
    public void Need(int Demand)
    {
        switch (Demand)
        {
            case 0: Home_0 = true; break;
            case 1: Next_1 = true; break;
            case 2: Restart_2 = true; break;
            case 3: Resume_3 = true; break;
        }
    }

    protected override void Wake() => ResetBar();

    // Shown again (the pause panel's bar serves every resume of a level), the bar starts over, as it does when it
    // is hidden; otherwise a bar that completed once would never run a request again.
    protected override void OnEnabled() => ResetBar();

    protected override void Start() => ResetBar();

    protected override void Update() => CurrentValue = CurrentValue + Speed;

    protected override void OnDisabled()
    {
        CurrentValue = 0f;
        check = 0;
    }

    private void ResetBar()
    {
        check = 0;
        CurrentValue = 0f;
    }
}
