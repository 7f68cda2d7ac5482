using System.Numerics;
using Project.UI.Shell;
using Tolvar.Engine;
using Tolvar.Engine.Animation;
using Tolvar.Engine.Scenes;
using Tolvar.Engine.Text;
using Tolvar.Engine.UI;
using Label = Tolvar.Engine.UI.Label;

namespace Project.Test.Effects;

/// <summary>An effect viewer: steps through the shipped skill and battle effects one at a time, replays and turns them.</summary>
public sealed class Demo : Component
{
    /// <summary>The scene's name.</summary>
    public const string Name = "Demo";

    /// <summary>Every effect shown, as resource paths joined by "&amp;".</summary>
    public string ss =
        "rigs/fx/Area.json&rigs/fx/Buff.json&rigs/fx/DashTrail.json&rigs/fx/Hit.json&rigs/fx/Line.json&rigs/fx/MonsterDeath.json&" +
        "rigs/fx/Pickup.json&rigs/fx/Bullet_160000.json&rigs/fx/Bullet_160001.json&rigs/fx/Bullet_160002.json&" +
        "rigs/fx/Bullet_160003.json&rigs/fx/Bullet_160004.json&rigs/fx/Bullet_160005.json&rigs/fx/Bullet_160006.json&" +
        "rigs/fx/Bullet_160007.json&rigs/fx/Bullet_160008.json&rigs/fx/Bullet_160009.json";

    /// <summary>The effect paths.</summary>
    public string[] allArray = [];

    /// <summary>The index of the effect shown.</summary>
    public int i;

    /// <summary>Where the effect is placed.</summary>
    public Transform? ts;

    /// <summary>The effect shown.</summary>
    public GameObject? currObj;

    /// <summary>The label naming the effect.</summary>
    public Label? tex;

    /// <summary>The last name copied by <see cref="CopyName"/>.</summary>
    public string CopiedName { get; private set; } = "";

    private bool rotating;
    private float angle;

    /// <summary>Builds the viewer scene.</summary>
    public static void Build(EngineRuntime runtime)
    {
        var frame = TestSceneFrame.Build(runtime, "Demo", "Effect viewer: ◀ ▶ step through the effects; replay, copy the name, turn.");
        var holder = runtime.CreateObject("Effect Holder");
        holder.Position = new Vector2(0, 0.6f);
        var demo = frame.GameObject.AddComponent<Demo>();
        demo.ts = holder.Transform;
        demo.tex = SceneArt.Label(frame.Root, "Name", "", new Rect(30, 700, 660, 60), 26, SceneArt.Paper, TextAnchor.MiddleCenter);
        frame.AddButton("◀", 0, 0, demo.OnLeftBtClick);
        frame.AddButton("▶", 0, 1, demo.OnRightBtClick);
        frame.AddButton("RePlay", 5, 0, demo.RePlay);
        frame.AddButton("CopyName", 5, 1, () => { demo.CopyName(); frame.Write("Copied: " + demo.CopiedName); });
        frame.AddButton("R", 6, 0, demo.R);
        frame.AddButton("NotR", 6, 1, demo.NotR);
    }

    /// <inheritdoc />
    protected override void Start()
    {
        allArray = ss.Split('&');
        Show();
    }

    /// <inheritdoc />
    protected override void Update()
    {
        if (!rotating || ts is null) return;
        // A turn about the up axis, seen flat: the width follows the cosine of the angle.
        angle = (angle + 90f * Runtime.Time.DeltaTime) % 360f;
        ts.LocalScale = new Vector2(MathF.Cos(angle * MathF.PI / 180f), 1f);
    }

    /// <summary>Shows the previous effect, wrapping round to the last.</summary>
    public void OnLeftBtClick()
    {
        i = (i - 1 + allArray.Length) % allArray.Length;
        Show();
    }

    /// <summary>Shows the next effect, wrapping round to the first.</summary>
    public void OnRightBtClick()
    {
        i = (i + 1) % allArray.Length;
        Show();
    }

    /// <summary>Plays the effect from its start again.</summary>
    public void RePlay()
    {
        if (currObj is null) return;
        currObj.SetActive(false);
        currObj.SetActive(true);
        currObj.GetComponent<RigRenderer>()?.State?.SetAnimation(0, "play", true);
    }

    /// <summary>Keeps the effect's name (its path after the first folder, without extension); the engine has no clipboard, so it goes to the log.</summary>
    public void CopyName()
    {
        var path = ResourceName(allArray[i]);
        CopiedName = path[(path.IndexOf('/') + 1)..];
    }

    /// <summary>Starts turning the effect at 90 degrees a second.</summary>
    public void R() => rotating = true;

    /// <summary>Stops turning.</summary>
    public void NotR() => rotating = false;

    private static string ResourceName(string path) => Path.ChangeExtension(path, null)!.Replace('\\', '/');

    private void Show()
    {
        currObj?.Destroy();
        currObj = null;
        var path = ResourceName(allArray[i]);
        if (tex is not null) tex.Text = "Name: " + i + " 【" + path + "】";
        if (ts is null || !Runtime.Resources.Exists<Tolvar.Engine.Rendering.Texture>("art/ui/panel")) return;
        currObj = Runtime.CreateObject(path, ts);
        currObj.Transform.LocalPosition = Vector2.Zero;
        var rig = currObj.AddComponent<RigRenderer>().SetRig(path);
        rig.State?.SetAnimation(0, "play", true);
        currObj.Transform.LocalScale = new Vector2(2.5f, 2.5f);
    }
}
