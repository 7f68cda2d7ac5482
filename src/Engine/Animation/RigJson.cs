/*
 * Turns the JSON text of a rig into a RigData, checking shape, names and key times on the way.
 * Parse opens the document and gives its root to a fresh Reader, which walks bones, slots, skins,
 * animations and clips in that order. The order matters: the bone and slot passes fill two
 * name-to-index tables, and the later passes resolve names through them, so the result refers to
 * bones and slots by list position. Small typed readers at the end carry a key path along with
 * each element, and the first fault stops the read with a RigFormatException holding that path.
 */
using System.Numerics;
using System.Text.Json;

namespace Tolvar.Engine.Animation;

/// <summary>Reads the rig file format (JSON, rig pixels, y up); every fault names the file and the key or position.</summary>
/// <remarks>
/// Keys are compact arrays: rotate [time, degrees, curve?], translate and scale [time, x, y, curve?],
/// color [time, "#rrggbbaa", curve?], attachment [time, name or null], drawOrder [time, [slot names]],
/// events [time, name, value?]. A curve is "linear" (the default), "stepped" or "smooth".
/// </remarks>
public static class RigJson
{
    /// <summary>
    /// Comments are skipped by the tokenizer, so the reader does not meet them; a trailing comma is
    /// still a syntax error, as that option is left at its default.
    /// </summary>
    private static readonly JsonDocumentOptions Options = new() { CommentHandling = JsonCommentHandling.Skip };

    /// <summary>Parses a rig from its text; the file name is used in errors and as the rig's name.</summary>
    /// <exception cref="RigFormatException">The text is not valid JSON or not a valid rig.</exception>
    public static RigData Parse(string file, string text)
    {
        // Declared outside the try so that the catch covers the syntax step alone; faults in the
        // rig's content already arrive as RigFormatException from the reader.
        JsonDocument doc;
        try
        {
            doc = JsonDocument.Parse(text, Options);
        }
        catch (JsonException e)
        {
            throw new RigFormatException(file, $"line {(e.LineNumber ?? 0) + 1}, column {(e.BytePositionInLine ?? 0) + 1}", "not valid JSON", e);
        }
        using (doc)
        {
            // Elements are views into the document and fail once it is disposed, so the RigData
            // must hold only copied strings, numbers and arrays, not a JsonElement kept for later.
            return new Reader(file).Read(doc.RootElement);
        }
    }

    /// <summary>
    /// Holds the state of one parse. The tables start empty and are only added to, so an instance
    /// serves a single Read; a second one would report its bones as defined twice.
    /// </summary>
    private sealed class Reader(string file)
    {
        private readonly Dictionary<string, int> bones = new(StringComparer.Ordinal);
        private readonly Dictionary<string, int> slots = new(StringComparer.Ordinal);

        /// <summary>
        /// Returns the exception instead of throwing it, which lets callers write "throw Fail(...)"
        /// inside conditional and switch expressions.
        /// </summary>
        private RigFormatException Fail(string where, string problem) => new(file, where, problem);

        /// <summary>
        /// Bones and slots are required; skins, animations and clips become empty lists when
        /// absent. A rig that does not mention hasBack counts as having back views.
        /// </summary>
        public RigData Read(JsonElement root)
        {
            Expect(root, JsonValueKind.Object, "(root)");
            // The path equals the property name here, which OptFloat takes to mean a root
            // property, so errors say "pixelsPerUnit" and not "pixelsPerUnit.pixelsPerUnit".
            float ppu = OptFloat(root, "pixelsPerUnit", "pixelsPerUnit", 100f);
            if (ppu <= 0f) throw Fail("pixelsPerUnit", "must be above 0");
            bool hasBack = root.TryGetProperty("hasBack", out var hb) ? ReadBool(hb, "hasBack") : true;

            var boneList = ReadBones(Required(root, "bones", "(root)"));
            var slotList = ReadSlots(Required(root, "slots", "(root)"));
            var skins = root.TryGetProperty("skins", out var sk) ? ReadSkins(sk) : new List<RigSkin>();
            var animations = root.TryGetProperty("animations", out var an) ? ReadAnimations(an) : new List<RigAnimation>();
            var clips = root.TryGetProperty("clips", out var cl) ? ReadClips(cl) : new List<RigClip>();
            return new RigData(file, ppu, boneList, slotList, skins, animations, clips, hasBack);
        }

        /// <summary>
        /// Builds the list with parents ahead of their children, which lets world transforms be
        /// computed in one forward pass. The first bone is the single root: it has nothing earlier
        /// to name as parent, and each later bone must name one.
        /// </summary>
        private List<BoneData> ReadBones(JsonElement array)
        {
            Expect(array, JsonValueKind.Array, "bones");
            var list = new List<BoneData>();
            int i = 0;
            foreach (var b in array.EnumerateArray())
            {
                string at = $"bones[{i}]";
                Expect(b, JsonValueKind.Object, at);
                string name = ReadString(Required(b, "name", at), at + ".name");
                if (bones.ContainsKey(name)) throw Fail(at + ".name", $"bone '{name}' is defined twice");
                int parent = -1;
                if (b.TryGetProperty("parent", out var p))
                {
                    string pn = ReadString(p, at + ".parent");
                    // A bone enters the table only after it is built, so naming itself or a later
                    // bone fails here, and so does any parent on the first bone.
                    if (!bones.TryGetValue(pn, out parent)) throw Fail(at + ".parent", $"parent '{pn}' is not a bone defined before it");
                }
                else if (i > 0) throw Fail(at, "only the first bone may have no parent");
                list.Add(new BoneData(i, name, parent, OptFloat(b, "x", at, 0f), OptFloat(b, "y", at, 0f),
                    OptFloat(b, "rotation", at, 0f), OptFloat(b, "scaleX", at, 1f), OptFloat(b, "scaleY", at, 1f)));
                // The stored index must equal the bone's position in the list, because timelines
                // and slots use it to index that list directly.
                bones[name] = i++;
            }
            if (list.Count == 0) throw Fail("bones", "a rig needs at least one bone");
            return list;
        }

        /// <summary>
        /// File order becomes the slot index and the set-up draw order. Needs the bone table
        /// filled, since each slot names its bone.
        /// </summary>
        private List<SlotData> ReadSlots(JsonElement array)
        {
            Expect(array, JsonValueKind.Array, "slots");
            var list = new List<SlotData>();
            int i = 0;
            foreach (var s in array.EnumerateArray())
            {
                string at = $"slots[{i}]";
                Expect(s, JsonValueKind.Object, at);
                string name = ReadString(Required(s, "name", at), at + ".name");
                if (slots.ContainsKey(name)) throw Fail(at + ".name", $"slot '{name}' is defined twice");
                int bone = BoneIndex(ReadString(Required(s, "bone", at), at + ".bone"), at + ".bone");
                // An explicit null means the same as leaving the property out: the slot starts
                // with no attachment. The name is not looked up in the skins, which are read
                // later.
                string? attachment = s.TryGetProperty("attachment", out var a) && a.ValueKind != JsonValueKind.Null
                    ? ReadString(a, at + ".attachment") : null;
                var color = s.TryGetProperty("color", out var c) ? ReadColor(c, at + ".color") : Vector4.One;
                list.Add(new SlotData(i, name, bone, attachment, color));
                slots[name] = i++;
            }
            return list;
        }

        /// <summary>
        /// Reads skin, then slot, then attachment name, each level being an object keyed by name.
        /// </summary>
        private List<RigSkin> ReadSkins(JsonElement obj)
        {
            Expect(obj, JsonValueKind.Object, "skins");
            var list = new List<RigSkin>();
            foreach (var skin in obj.EnumerateObject())
            {
                string at = "skins." + skin.Name;
                Expect(skin.Value, JsonValueKind.Object, at);
                // Keyed by slot index and attachment name together, so two slots may each have an
                // attachment called "head" with different pictures.
                var map = new Dictionary<(int, string), RegionAttachment>();
                foreach (var slot in skin.Value.EnumerateObject())
                {
                    string sat = at + "." + slot.Name;
                    int si = SlotIndex(slot.Name, sat);
                    Expect(slot.Value, JsonValueKind.Object, sat);
                    foreach (var att in slot.Value.EnumerateObject())
                    {
                        string aat = sat + "." + att.Name;
                        var v = att.Value;
                        Expect(v, JsonValueKind.Object, aat);
                        string image = ReadString(Required(v, "image", aat), aat + ".image");
                        float w = ReadFloat(Required(v, "width", aat), aat + ".width");
                        float h = ReadFloat(Required(v, "height", aat), aat + ".height");
                        var color = v.TryGetProperty("color", out var c) ? ReadColor(c, aat + ".color") : Vector4.One;
                        map[(si, att.Name)] = new RegionAttachment(att.Name, image, OptFloat(v, "x", aat, 0f), OptFloat(v, "y", aat, 0f),
                            OptFloat(v, "rotation", aat, 0f), w, h, color);
                    }
                }
                list.Add(new RigSkin(skin.Name, map));
            }
            return list;
        }

        /// <summary>
        /// Reads each animation's timelines and works out its duration. A bone or slot timeline may
        /// leave out any of its tracks; that track becomes an empty array, which RigAnimation.Apply
        /// takes as "leave the set-up value alone".
        /// </summary>
        private List<RigAnimation> ReadAnimations(JsonElement obj)
        {
            Expect(obj, JsonValueKind.Object, "animations");
            var list = new List<RigAnimation>();
            foreach (var anim in obj.EnumerateObject())
            {
                string at = "animations." + anim.Name;
                var a = anim.Value;
                Expect(a, JsonValueKind.Object, at);
                // Shared by every Keys call of this animation, so it ends as the latest time over
                // all tracks, events and draw-order keys included.
                float lastKey = 0f;
                var boneTimelines = new List<BoneTimeline>();
                if (a.TryGetProperty("bones", out var bs))
                {
                    Expect(bs, JsonValueKind.Object, at + ".bones");
                    foreach (var b in bs.EnumerateObject())
                    {
                        string bat = at + ".bones." + b.Name;
                        int bi = BoneIndex(b.Name, bat);
                        Expect(b.Value, JsonValueKind.Object, bat);
                        // The degrees are added to the bone's set-up rotation when applied, so 0
                        // means the set-up angle, not an absolute one.
                        var rotate = Keys(b.Value, "rotate", bat, (k, kat) => new FloatKey(Time(k, kat), ReadFloat(Item(k, 1, kat), kat + "[1]"), Curve(k, 2, kat)), k => k.Time, ref lastKey);
                        var translate = Keys(b.Value, "translate", bat, Vector2Key, k => k.Time, ref lastKey);
                        var scale = Keys(b.Value, "scale", bat, Vector2Key, k => k.Time, ref lastKey);
                        boneTimelines.Add(new BoneTimeline(bi, rotate, translate, scale));
                    }
                }
                var slotTimelines = new List<SlotTimeline>();
                if (a.TryGetProperty("slots", out var ss))
                {
                    Expect(ss, JsonValueKind.Object, at + ".slots");
                    foreach (var s in ss.EnumerateObject())
                    {
                        string sat = at + ".slots." + s.Name;
                        int si = SlotIndex(s.Name, sat);
                        Expect(s.Value, JsonValueKind.Object, sat);
                        var attachment = Keys(s.Value, "attachment", sat, (k, kat) =>
                        {
                            // A null name is a valid key and is passed on as null, while a key
                            // with no second value fails in Item.
                            var n = Item(k, 1, kat);
                            return new AttachmentKey(Time(k, kat), n.ValueKind == JsonValueKind.Null ? null : ReadString(n, kat + "[1]"));
                        }, k => k.Time, ref lastKey);
                        var color = Keys(s.Value, "color", sat, (k, kat) => new ColorKey(Time(k, kat), ReadColor(Item(k, 1, kat), kat + "[1]"), Curve(k, 2, kat)), k => k.Time, ref lastKey);
                        slotTimelines.Add(new SlotTimeline(si, attachment, color));
                    }
                }
                var drawOrder = Keys(a, "drawOrder", at, DrawOrderKey, k => k.Time, ref lastKey);
                var events = Keys(a, "events", at, (k, kat) =>
                {
                    string name = ReadString(Item(k, 1, kat), kat + "[1]");
                    // The optional value must be text: a number or an explicit null in third place
                    // is an error.
                    string? value = k.GetArrayLength() > 2 ? ReadString(k[2], kat + "[2]") : null;
                    return new RigEvent(Time(k, kat), name, value);
                }, k => k.Time, ref lastKey);

                // Without a duration the animation ends at its last key. With the last key at 1.2,
                // a duration of 2 leaves 0.8 seconds after it, while 1 is refused, as keys past
                // the end would not be reached in play.
                float duration = lastKey;
                if (a.TryGetProperty("duration", out var d))
                {
                    duration = ReadFloat(d, at + ".duration");
                    if (duration < lastKey) throw Fail(at + ".duration", $"{Num(duration)} is shorter than the last key at {Num(lastKey)}");
                }
                list.Add(new RigAnimation(anim.Name, duration, boneTimelines, slotTimelines, drawOrder, events));
            }
            return list;
        }

        /// <summary>
        /// Reads the tag clips. They are not checked against the animation names.
        /// </summary>
        private List<RigClip> ReadClips(JsonElement array)
        {
            Expect(array, JsonValueKind.Array, "clips");
            var list = new List<RigClip>();
            int i = 0;
            foreach (var c in array.EnumerateArray())
            {
                string at = $"clips[{i++}]";
                Expect(c, JsonValueKind.Object, at);
                string tag = ReadString(Required(c, "tag", at), at + ".tag");
                // The id defaults to the tag, so a clip "attack" uses animation names that begin
                // with "attack".
                string id = c.TryGetProperty("id", out var idv) ? ReadString(idv, at + ".id") : tag;
                var style = RigClipStyle.Fixed;
                // An absent style skips the parse and keeps Fixed. Case counts, so "random" is
                // refused where "Random" passes.
                if (c.TryGetProperty("style", out var st) && !Enum.TryParse(ReadString(st, at + ".style"), false, out style))
                    throw Fail(at + ".style", $"'{st.GetString()}' is not Fixed, Sequential, Random or FixedRandom");
                int num = c.TryGetProperty("num", out var n) ? ReadInt(n, at + ".num") : 1;
                int start = c.TryGetProperty("startIndex", out var s) ? ReadInt(s, at + ".startIndex") : 0;
                // Checked before the start index, whose range depends on it: with num 3 the start
                // may be 0, 1 or 2.
                if (num < 1) throw Fail(at + ".num", "must be at least 1");
                if (start < 0 || start >= num) throw Fail(at + ".startIndex", $"{start} is outside 0 to {num - 1}");
                list.Add(new RigClip(tag, id, style, num, start));
            }
            return list;
        }

        /// <summary>
        /// Reads translate and scale keys alike; the meaning comes later, when translate is added
        /// to the set-up offset and scale multiplies the set-up scale. The curve sits at index 3
        /// because the value takes two places.
        /// </summary>
        private Vector2Key Vector2Key(JsonElement k, string at) =>
            new(Time(k, at), new Vector2(ReadFloat(Item(k, 1, at), at + "[1]"), ReadFloat(Item(k, 2, at), at + "[2]")), Curve(k, 3, at));

        /// <summary>
        /// Turns a list of slot names into slot indices. The list must name every slot exactly
        /// once, so a key gives a complete order and not a change to the previous one.
        /// </summary>
        private DrawOrderKey DrawOrderKey(JsonElement k, string at)
        {
            var names = Item(k, 1, at);
            Expect(names, JsonValueKind.Array, at + "[1]");
            var order = new List<int>();
            var seen = new HashSet<int>();
            foreach (var n in names.EnumerateArray())
            {
                int si = SlotIndex(ReadString(n, at + "[1]"), at + "[1]");
                if (!seen.Add(si)) throw Fail(at + "[1]", $"slot '{n.GetString()}' is listed twice");
                order.Add(si);
            }
            // Names are known and distinct by now, so an equal count proves the list is a
            // permutation of all slots. With 3 slots, indices 2, 0, 1 pass and 2, 0 fail.
            if (order.Count != slots.Count) throw Fail(at + "[1]", $"lists {order.Count} slots; the rig has {slots.Count}");
            return new DrawOrderKey(Time(k, at), order);
        }

        /// <summary>
        /// Reads one track: read turns an element into a key and timeOf gives its time, so one
        /// routine checks the order for every key type. It raises lastKey but does not lower it; an
        /// absent or empty track leaves it unchanged.
        /// </summary>
        private T[] Keys<T>(JsonElement owner, string property, string at, Func<JsonElement, string, T> read, Func<T, float> timeOf, ref float lastKey)
        {
            if (!owner.TryGetProperty(property, out var array)) return [];
            string pat = at + "." + property;
            Expect(array, JsonValueKind.Array, pat);
            var keys = new List<T>();
            int i = 0;
            foreach (var k in array.EnumerateArray())
            {
                string kat = $"{pat}[{i++}]";
                Expect(k, JsonValueKind.Array, kat);
                var key = read(k, kat);
                float t = timeOf(key);
                // Sampling relies on sorted keys, so going back in time is an error. Equal times
                // are allowed: 0, 0.5, 0.5 passes and 0, 0.5, 0.4 fails. Events sharing a time are
                // then raised in file order.
                if (keys.Count > 0 && t < timeOf(keys[^1])) throw Fail(kat, $"time {Num(t)} is before the previous key's {Num(timeOf(keys[^1]))}");
                lastKey = Math.Max(lastKey, t);
                keys.Add(key);
            }
            return keys.ToArray();
        }

        /// <summary>
        /// Zero is allowed, and an event at 0 does fire, because AnimationState begins a play from
        /// -1 and takes events later than that.
        /// </summary>
        private float Time(JsonElement key, string at)
        {
            float t = ReadFloat(Item(key, 0, at), at + "[0]");
            if (t < 0f) throw Fail(at + "[0]", "a key's time cannot be negative");
            return t;
        }

        /// <summary>
        /// The index differs by key type: 2 after a single value (rotate, color) and 3 after an x
        /// and y pair.
        /// </summary>
        private RigCurve Curve(JsonElement key, int index, string at)
        {
            if (key.GetArrayLength() <= index) return RigCurve.Linear;
            return ReadString(key[index], $"{at}[{index}]") switch
            {
                "linear" => RigCurve.Linear,
                "stepped" => RigCurve.Stepped,
                "smooth" => RigCurve.Smooth,
                var other => throw Fail($"{at}[{index}]", $"curve '{other}' is not linear, stepped or smooth"),
            };
        }

        /// <summary>
        /// The element must already be known to be an array, which Keys checks before it calls
        /// read; GetArrayLength throws its own exception on other kinds. The message counts from 1,
        /// so a missing index 2 reports "at least 3 values".
        /// </summary>
        private JsonElement Item(JsonElement array, int index, string at) =>
            array.GetArrayLength() > index ? array[index] : throw Fail(at, $"the key needs at least {index + 1} values");

        private int BoneIndex(string name, string at) =>
            bones.TryGetValue(name, out int i) ? i : throw Fail(at, $"no bone '{name}'");

        private int SlotIndex(string name, string at) =>
            slots.TryGetValue(name, out int i) ? i : throw Fail(at, $"no slot '{name}'");

        /// <summary>
        /// The caller must have checked that obj is an object. A property set to null counts as
        /// present and is left for the typed reader to refuse.
        /// </summary>
        private JsonElement Required(JsonElement obj, string property, string at) =>
            obj.TryGetProperty(property, out var v) ? v : throw Fail(at, $"'{property}' is missing");

        private void Expect(JsonElement e, JsonValueKind kind, string at)
        {
            if (e.ValueKind != kind) throw Fail(at, $"expected {kind.ToString().ToLowerInvariant()}, found {e.ValueKind.ToString().ToLowerInvariant()}");
        }

        /// <summary>
        /// The fallback is for an absent property only; one that is present with the wrong kind,
        /// null included, is an error.
        /// </summary>
        private float OptFloat(JsonElement obj, string property, string at, float fallback) =>
            obj.TryGetProperty(property, out var v) ? ReadFloat(v, at == property ? at : at + "." + property) : fallback;

        private float ReadFloat(JsonElement e, string at)
        {
            // The kind is tested first because TryGetSingle throws on anything but a number. The
            // finite test catches literals too large for a float, such as 1e50, which can parse as
            // infinity.
            if (e.ValueKind != JsonValueKind.Number || !e.TryGetSingle(out float f) || !float.IsFinite(f)) throw Fail(at, "expected a number");
            return f;
        }

        /// <summary>
        /// Fractions such as 2.5 and values beyond 32 bits are refused, not rounded or cut.
        /// </summary>
        private int ReadInt(JsonElement e, string at) =>
            e.ValueKind == JsonValueKind.Number && e.TryGetInt32(out int i) ? i : throw Fail(at, "expected a whole number");

        private bool ReadBool(JsonElement e, string at) => e.ValueKind switch
        {
            JsonValueKind.True => true,
            JsonValueKind.False => false,
            _ => throw Fail(at, "expected true or false"),
        };

        private string ReadString(JsonElement e, string at) =>
            e.ValueKind == JsonValueKind.String ? e.GetString()! : throw Fail(at, "expected text");

        /// <summary>
        /// RigColorText also takes the short form, so "#f80" reads as "#ff8800" with full alpha.
        /// </summary>
        private Vector4 ReadColor(JsonElement e, string at) =>
            RigColorText.TryParse(ReadString(e, at), out var c) ? c : throw Fail(at, $"'{e.GetString()}' is not a colour like #rrggbb or #rrggbbaa");

        /// <summary>
        /// Formats times for messages with a point whatever the system's culture, to at most three
        /// decimals: 0.5 gives "0.5" and 2 gives "2".
        /// </summary>
        private static string Num(float f) => f.ToString("0.###", System.Globalization.CultureInfo.InvariantCulture);
    }
}
