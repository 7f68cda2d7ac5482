using System.Numerics;
using Project.UI.Shell;
using Tolvar.Engine;
using Tolvar.Engine.Rendering;
using Tolvar.Engine.Scenes;
using Tolvar.Engine.Text;
using Tolvar.Engine.UI;
using Label = Tolvar.Engine.UI.Label;

namespace Project.UI.Menu.AttendanceChecks;

/// <summary>One day of the attendance calendar: its number, its reward, and marks for taken and on offer.</summary>
public sealed class AttendanceViewer : Component
{
    /// <summary>The size of one day's cell in canvas pixels.</summary>
    public static readonly Vector2 Size = new(140, 180);

    /// <summary>The day number.</summary>
    public Label? dayText;

    /// <summary>The reward's icon.</summary>
    public Image? rewardIconImage;

    /// <summary>The reward's count.</summary>
    public Label? rewardCountText;

    /// <summary>The mark on a day already taken.</summary>
    public Image? rewardTakenImage;

    /// <summary>The mark on the day on offer.</summary>
    public Image? selectedImage;

    /// <summary>Makes a day's cell (used as the template the view copies for every day).</summary>
    public static AttendanceViewer Create(EngineRuntime runtime, Transform parent)
    {
        var cell = Ui.CreateElement("Attendance Viewer", parent);
        cell.Place(Vector2.Zero, Vector2.Zero, Size, Vector2.Zero);
        var selected = SceneArt.Highlight(runtime, cell.Transform, "Selected", Size, 8);
        SceneArt.Image(runtime, cell.Transform, "art/ui/slot", new Rect(0, 0, Size.X, Size.Y), 30, Color.Parse("#EADBC0"));
        var day = SceneArt.Label(cell.Transform, "Day", "", new Rect(6, 8, Size.X - 12, 34), 24, SceneArt.Ink);
        day.Font = Label.DefaultBoldFont;
        var icon = SceneArt.Image(runtime, cell.Transform, "Reward Icon", new Rect(30, 46, 80, 80));
        icon.PreserveAspect = true;
        var count = SceneArt.Label(cell.Transform, "Reward Count", "", new Rect(6, 130, Size.X - 12, 36), 26, SceneArt.Ink);
        // The taken veil is the cell's own rounded picture darkened, so it keeps the card's corners; it and the mark,
        // set to one corner of the icon, leave the reward recognisable beneath.
        var taken = SceneArt.Image(runtime, cell.Transform, "art/ui/slot", new Rect(0, 0, Size.X, Size.Y), 30, Color.Clear);
        taken.GameObject.Name = "Taken";
        taken.Color = taken.Sprite is null ? new Color(0.12f, 0.09f, 0.07f, 0.4f) : new Color(0.3f, 0.24f, 0.2f, 0.55f);
        var check = SceneArt.Image(runtime, taken.Transform, "art/ui/check_on", new Rect(80, 78, 54, 54), fallback: SceneArt.Gold);
        check.Color = Color.White;

        var viewer = cell.GameObject.AddComponent<AttendanceViewer>();
        viewer.dayText = day;
        viewer.rewardIconImage = icon;
        viewer.rewardCountText = count;
        viewer.rewardTakenImage = taken;
        viewer.selectedImage = selected;
        return viewer;
    }

    /// <summary>Shows the day number.</summary>
    public void SetDay(int day)
    {
        if (dayText is not null)
            dayText.Text = string.Format(System.Globalization.CultureInfo.InvariantCulture, SceneArt.Text("{0}일차", "Day {0}"), day);
    }

    /// <summary>Shows the reward's icon and count.</summary>
    public void SetReward(Sprite? icon, string countText) => SceneArt.ShowReward(rewardIconImage, rewardCountText, icon, countText);

    /// <summary>Shows or hides the mark of the day on offer.</summary>
    public void SetSelected(bool selected) => selectedImage?.GameObject.SetActive(selected);

    /// <summary>Shows or hides the taken mark.</summary>
    public void SetRewardTaken(bool taken) => rewardTakenImage?.GameObject.SetActive(taken);
}
