/*
 * Turns a list of proportions into cumulative fill amounts, one for each slice image in list
 * order.
 */
using IsleAngler.Engine.Core;
using IsleAngler.Engine.Interface;
using IsleAngler.Engine.Services;

namespace IsleAngler.Game.Foundation.Widgets;

/// <summary>Radially filled slices stacked into a pie by running totals of proportions.</summary>
public class PieChart : Behaviour
{
    public List<Image> pieSlices = new();

    public void Set(List<float> proportions)
    {
        if (proportions.Count > pieSlices.Count)
        {
            Log.Error(string.Format(System.Globalization.CultureInfo.InvariantCulture,
                "Trying to set more pie slices ({0}) than we have references to ({1})!", proportions.Count, pieSlices.Count));
            return;
        }
        // The proportions needn't add up to 1, as each is divided by the sum; a sum near zero
        // empties the slices instead of dividing by it.
        float sum = 0f;
        foreach (float p in proportions) sum += p;
        if (sum < 0.0001f)
        {
            foreach (var slice in pieSlices) if (slice != null) slice.fillAmount = 0f;
            return;
        }
        float running = 0f;
        for (int i = 0; i < proportions.Count; i++)
        {
            // Proportions 1, 1 and 2 give fills of 0.25, 0.5 and 1, so each slice's fill includes
            // the shares before it.
            running += proportions[i];
            if (pieSlices[i] != null) pieSlices[i].fillAmount = running / sum;
        }
    }
}
