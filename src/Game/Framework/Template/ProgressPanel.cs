/*
 * Shows a load share from 0 to 1 on a slider and as text, skipping a control that is not set.
 */
using System.Globalization;
using Engine;
using Engine.UI;

namespace Core.Manager;

/// <summary>The loading scene's progress bar with its percentage text.</summary>
public class ProgressPanel : Behaviour
{
    public UISlider? slider;
    public UIText? percentageText;

    public void SetProgress(float val)
    {
        if (slider.Alive())
            slider.Value = val;
        // The cast drops the fraction: 0.458 shows 45%.
        if (percentageText.Alive())
            percentageText.Text = ((int)(val * 100f)).ToString(CultureInfo.InvariantCulture) + "%";
    }
}
