/*
 * Turns the level index and the rescue controller's progress count into one instruction each
 * frame, and shows or hides the box around the text. OnFrame asks Objective for the line, which
 * hands level 1 to BurningBuilding because that level also depends on the state of the fire.
 * Nothing is kept between frames, so the line follows the controller directly.
 */
using Engine.Scenes;
using Engine.UI;
using Game.Core;

namespace Game.Missions;

/// <summary>The objective line of the rescue levels: what to do next, read from the mission's progress; hidden during the cut scenes.</summary>
public sealed class RescueObjective : Component
{
    public RescueController rescue = null!;
    public UiText text = null!;

    private static readonly string[] SprayCounts =
    [
        "Stand in the flames and spray the fire with E (0 of 3)",
        "Keep spraying the fire with E (1 of 3)",
        "Keep spraying the fire with E (2 of 3)",
        "The fire is dying: press E once more to put it out",
    ];

    protected override void OnFrame()
    {
        // The line makes way for the cut scenes.
        bool shown = !rescue.InCutScene;
        // A text without a parent has no box to toggle and keeps its visibility.
        if (text.Owner.Parent is { } box && box.ActiveSelf != shown)
        {
            box.SetActive(shown);
        }
        string wanted = Objective();
        // Candidates are literals or SprayCounts entries, so an unchanged objective yields the
        // same string object and a reference test can skip the assignment.
        if (!ReferenceEquals(wanted, text.Text))
        {
            text.Text = wanted;
        }
    }

    private string Objective()
    {
        int reached = rescue.destinpickercount;
        return GlobalScripts.CurrLevelIndex switch
        {
            0 => "Carry the person you caught to the ambulance",
            1 => BurningBuilding(reached),
            2 => reached == 0 ? "A boy is running into the traffic: get to him!" : "Take the boy to his mother on the pavement",
            3 => reached == 0 ? "Someone is hanging from the wall: get under them!" : "Carry them to the ambulance",
            6 => reached == 0 ? "Someone lies hurt in the square: go to them" : "Carry them to the ambulance",
            _ => "",
        };
    }

    private string BurningBuilding(int reached)
    {
        switch (reached)
        {
            case 0:
                return "People are trapped in the burning building: run to its door";
            case 1:
                if (rescue.Firerescue[4].ActiveSelf)
                {
                    // Counts above 3 stay on the last entry: 5 gives Min(5, 3) = 3; a negative
                    // count would throw.
                    return rescue.isfire ? SprayCounts[Math.Min(rescue.totalfirecount, 3)] : "Spraying...";
                }
                return "Carry the survivor out to the ambulance";
            case 2:
                return "Go back into the building for the others";
            default:
                return "Carry them to the ambulance";
        }
    }
}
