/*
 * Assembles a rig as JSON text through two chained builders: one gathers bones, slots, skins,
 * animations and clips, the other gathers the timed keys of a single animation. Each call formats
 * its entry into a string at once, and the two ToJson methods only join those strings, so entries
 * come out in the order they were added. Because Animation turns its argument into text on the
 * spot, the keys must be complete before it is handed over. Names and colours go between quotes as
 * given, so they must already be valid inside a JSON string.
 */
using System.Text;

namespace Tolvar.Tools.ContentGen;

/// <summary>Builds a rig file in the engine's rig format; keeps everything in insertion order so output is stable.</summary>
internal sealed class RigBuilder
{
    private readonly List<string> bones = new();
    private readonly List<string> slots = new();
    /// <summary>
    /// Flat list over all skins; ToJson filters it by skin and groups it by slot, so calls for
    /// different skins may be mixed.
    /// </summary>
    private readonly List<(string Skin, string Slot, string Name, string Json)> attachments = new();
    /// <summary>
    /// Decides which skins are written and in what order. Each name is held once, which keeps the
    /// keys of the skins object unique.
    /// </summary>
    private readonly List<string> skinOrder = new();
    private readonly List<(string Name, string Json)> animations = new();
    private readonly List<string> clips = new();

    public bool HasBack { get; init; } = true;

    private static string F(float f) => Output.F(f);

    /// <summary>
    /// Values equal to the defaults are left out, so whoever reads the rig must assume the same
    /// ones: 0 for position and rotation, 1 for scale. A bone with parent "root" and y = 5 gets
    /// only a name, a parent and a y.
    /// </summary>
    public RigBuilder Bone(string name, string? parent, float x = 0, float y = 0, float rotation = 0, float scaleX = 1, float scaleY = 1)
    {
        var sb = new StringBuilder($"{{ \"name\": \"{name}\"");
        if (parent != null) sb.Append($", \"parent\": \"{parent}\"");
        if (x != 0) sb.Append($", \"x\": {F(x)}");
        if (y != 0) sb.Append($", \"y\": {F(y)}");
        if (rotation != 0) sb.Append($", \"rotation\": {F(rotation)}");
        if (scaleX != 1) sb.Append($", \"scaleX\": {F(scaleX)}");
        if (scaleY != 1) sb.Append($", \"scaleY\": {F(scaleY)}");
        bones.Add(sb.Append(" }").ToString());
        return this;
    }

    /// <summary>
    /// A null attachment drops the key rather than writing null. The colour test compares text
    /// exactly, so "#FFFFFF" is written out although it means the same white.
    /// </summary>
    public RigBuilder Slot(string name, string bone, string? attachment, string color = "#ffffff")
    {
        var a = attachment == null ? "" : $", \"attachment\": \"{attachment}\"";
        var c = color == "#ffffff" ? "" : $", \"color\": \"{color}\"";
        slots.Add($"{{ \"name\": \"{name}\", \"bone\": \"{bone}\"{a}{c} }}");
        return this;
    }

    /// <summary>
    /// The first use of a skin also registers it in skinOrder. Repeated combinations of skin, slot
    /// and name are not merged, so each should be attached once to keep the JSON keys unique.
    /// </summary>
    public RigBuilder Attach(string skin, string slot, string name, string image, float w, float h, float x = 0, float y = 0, float rotation = 0, string? color = null)
    {
        if (!skinOrder.Contains(skin)) skinOrder.Add(skin);
        var sb = new StringBuilder($"{{ \"image\": \"{image}\", \"width\": {F(w)}, \"height\": {F(h)}");
        if (x != 0) sb.Append($", \"x\": {F(x)}");
        if (y != 0) sb.Append($", \"y\": {F(y)}");
        if (rotation != 0) sb.Append($", \"rotation\": {F(rotation)}");
        if (color != null) sb.Append($", \"color\": \"{color}\"");
        attachments.Add((skin, slot, name, sb.Append(" }").ToString()));
        return this;
    }

    /// <summary>
    /// Registers a skin that has no attachments, since ToJson walks skinOrder and would otherwise
    /// not write it. Called before Attach, it also fixes the skin's place in the order.
    /// </summary>
    public RigBuilder EmptySkin(string skin)
    {
        if (!skinOrder.Contains(skin)) skinOrder.Add(skin);
        return this;
    }

    /// <summary>
    /// Takes a snapshot: keys added to the Anim after this call do not reach the rig.
    /// </summary>
    public RigBuilder Animation(string name, Anim anim)
    {
        animations.Add((name, anim.ToJson()));
        return this;
    }

    public RigBuilder Clip(string tag, string id, string style = "Fixed", int num = 1, int startIndex = 0)
    {
        clips.Add($"{{ \"tag\": \"{tag}\", \"id\": \"{id}\", \"style\": \"{style}\", \"num\": {num}, \"startIndex\": {startIndex} }}");
        return this;
    }

    public string ToJson()
    {
        var sb = new StringBuilder();
        sb.Append("{\n  \"pixelsPerUnit\": 100,\n");
        sb.Append($"  \"hasBack\": {(HasBack ? "true" : "false")},\n");
        sb.Append("  \"bones\": [\n    ").Append(string.Join(",\n    ", bones)).Append("\n  ],\n");
        sb.Append("  \"slots\": [\n    ").Append(string.Join(",\n    ", slots)).Append("\n  ],\n");
        sb.Append("  \"skins\": {");
        for (int i = 0; i < skinOrder.Count; i++)
        {
            var skin = skinOrder[i];
            sb.Append(i == 0 ? "\n" : ",\n").Append($"    \"{skin}\": {{");
            // GroupBy yields slots by first appearance and puts scattered entries under one key:
            // attaching to arm, leg, arm gives arm with two entries, then leg with one.
            var bySlot = attachments.Where(a => a.Skin == skin).GroupBy(a => a.Slot).ToList();
            for (int j = 0; j < bySlot.Count; j++)
            {
                sb.Append(j == 0 ? "\n" : ",\n").Append($"      \"{bySlot[j].Key}\": {{ ");
                sb.Append(string.Join(", ", bySlot[j].Select(a => $"\"{a.Name}\": {a.Json}")));
                sb.Append(" }");
            }
            // A skin without attachments closes on its own line as an empty object.
            sb.Append(bySlot.Count > 0 ? "\n    }" : " }");
        }
        sb.Append("\n  },\n");
        sb.Append("  \"animations\": {\n    ").Append(string.Join(",\n    ", animations.Select(a => $"\"{a.Name}\": {a.Json}"))).Append("\n  },\n");
        sb.Append("  \"clips\": [\n    ").Append(string.Join(",\n    ", clips)).Append("\n  ]\n}\n");
        return sb.ToString();
    }
}

/// <summary>Keys of one animation, written in the rig format's compact key arrays.</summary>
internal sealed class Anim(float duration)
{
    /// <summary>
    /// Maps bone, then kind of key ("rotate", "translate", "scale"), to keys that are already
    /// formatted.
    /// </summary>
    private readonly Dictionary<string, Dictionary<string, List<string>>> boneKeys = new();
    /// <summary>
    /// Records each bone at its first key, so output order does not rest on dictionary order.
    /// </summary>
    private readonly List<string> boneOrder = new();
    private readonly Dictionary<string, Dictionary<string, List<string>>> slotKeys = new();
    private readonly List<string> slotOrder = new();
    private readonly List<string> drawOrder = new();
    private readonly List<string> events = new();

    public float Duration { get; } = duration;

    private static string F(float f) => Output.F(f);

    /// <summary>
    /// A linear curve is left out; any other name becomes the last element of the key array.
    /// </summary>
    private static string Curve(string curve) => curve == "linear" ? "" : $", \"{curve}\"";

    /// <summary>
    /// Returns the live list that the key methods append to, creating the missing levels. boneOrder
    /// grows only when the bone is new, so a bone is listed once.
    /// </summary>
    private List<string> BoneList(string bone, string kind)
    {
        if (!boneKeys.TryGetValue(bone, out var kinds)) { boneKeys[bone] = kinds = new(); boneOrder.Add(bone); }
        if (!kinds.TryGetValue(kind, out var list)) kinds[kind] = list = new();
        return list;
    }

    private List<string> SlotList(string slot, string kind)
    {
        if (!slotKeys.TryGetValue(slot, out var kinds)) { slotKeys[slot] = kinds = new(); slotOrder.Add(slot); }
        if (!kinds.TryGetValue(kind, out var list)) kinds[kind] = list = new();
        return list;
    }

    /// <summary>Rotation keys as (time, degrees) pairs.</summary>
    public Anim Rotate(string bone, string curve, params float[] tv)
    {
        var l = BoneList(bone, "rotate");
        // The length of tv must be even, or tv[i + 1] runs past the end and throws. The values 0,
        // 10, 0.5, 20 give two keys: 10 degrees at 0 and 20 degrees at 0.5. Keys are not sorted,
        // so pass them in time order.
        for (int i = 0; i < tv.Length; i += 2) l.Add($"[{F(tv[i])}, {F(tv[i + 1])}{Curve(curve)}]");
        return this;
    }

    /// <summary>Translation keys as (time, x, y) triples.</summary>
    public Anim Translate(string bone, string curve, params float[] txy)
    {
        var l = BoneList(bone, "translate");
        // Needs a multiple of three values; one curve applies to all keys of the call.
        for (int i = 0; i < txy.Length; i += 3) l.Add($"[{F(txy[i])}, {F(txy[i + 1])}, {F(txy[i + 2])}{Curve(curve)}]");
        return this;
    }

    /// <summary>Scale keys as (time, x, y) triples.</summary>
    public Anim Scale(string bone, string curve, params float[] txy)
    {
        var l = BoneList(bone, "scale");
        for (int i = 0; i < txy.Length; i += 3) l.Add($"[{F(txy[i])}, {F(txy[i + 1])}, {F(txy[i + 2])}{Curve(curve)}]");
        return this;
    }

    /// <summary>
    /// A null name is written as a bare JSON null, not as a quoted string.
    /// </summary>
    public Anim Attachment(string slot, float time, string? name)
    {
        SlotList(slot, "attachment").Add(name == null ? $"[{F(time)}, null]" : $"[{F(time)}, \"{name}\"]");
        return this;
    }

    public Anim Color(string slot, float time, string color, string curve = "linear")
    {
        SlotList(slot, "color").Add($"[{F(time)}, \"{color}\"{Curve(curve)}]");
        return this;
    }

    public Anim DrawOrder(float time, IEnumerable<string> order)
    {
        drawOrder.Add($"[{F(time)}, [{string.Join(", ", order.Select(s => $"\"{s}\""))}]]");
        return this;
    }

    public Anim Event(float time, string name)
    {
        events.Add($"[{F(time)}, \"{name}\"]");
        return this;
    }

    /// <summary>A copy with only the bone keys (for a rig that shares the bones but not the slots).</summary>
    public Anim BonesOnly()
    {
        var copy = new Anim(Duration);
        // AddRange copies the entries into new lists, so keys added to the copy later leave this
        // animation unchanged. Events are carried over as well; slot keys and draw order are
        // dropped.
        foreach (var b in boneOrder) foreach (var (kind, list) in boneKeys[b]) copy.BoneList(b, kind).AddRange(list);
        copy.events.AddRange(events);
        return copy;
    }

    /// <summary>
    /// The duration is written in all cases, while a section without entries is left out.
    /// </summary>
    public string ToJson()
    {
        var parts = new List<string> { $"\"duration\": {F(Duration)}" };
        if (boneOrder.Count > 0)
            parts.Add("\"bones\": { " + string.Join(", ", boneOrder.Select(b => $"\"{b}\": {{ " +
                string.Join(", ", boneKeys[b].Select(k => $"\"{k.Key}\": [{string.Join(", ", k.Value)}]")) + " }")) + " }");
        if (slotOrder.Count > 0)
            parts.Add("\"slots\": { " + string.Join(", ", slotOrder.Select(s => $"\"{s}\": {{ " +
                string.Join(", ", slotKeys[s].Select(k => $"\"{k.Key}\": [{string.Join(", ", k.Value)}]")) + " }")) + " }");
        if (drawOrder.Count > 0) parts.Add($"\"drawOrder\": [{string.Join(", ", drawOrder)}]");
        if (events.Count > 0) parts.Add($"\"events\": [{string.Join(", ", events)}]");
        return "{ " + string.Join(", ", parts) + " }";
    }
}
