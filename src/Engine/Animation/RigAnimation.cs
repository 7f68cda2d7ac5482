using System.Numerics;

namespace Tolvar.Engine.Animation;

/// <summary>A named animation of a rig: bone and slot timelines, draw-order keys and events over a fixed duration.</summary>
public sealed class RigAnimation
{
    /// <summary>Creates an animation; keys are expected sorted by time (the loader checks this).</summary>
    public RigAnimation(string name, float duration, IReadOnlyList<BoneTimeline> bones, IReadOnlyList<SlotTimeline> slots,
        IReadOnlyList<DrawOrderKey> drawOrder, IReadOnlyList<RigEvent> events)
    {
        Name = name;
        Duration = duration;
        Bones = bones;
        Slots = slots;
        DrawOrder = drawOrder;
        Events = events;
    }

    /// <summary>The animation's name ("attack_front_1").</summary>
    public string Name { get; }

    /// <summary>Length of one play in seconds.</summary>
    public float Duration { get; }

    /// <summary>Keyed bones.</summary>
    public IReadOnlyList<BoneTimeline> Bones { get; }

    /// <summary>Keyed slots.</summary>
    public IReadOnlyList<SlotTimeline> Slots { get; }

    /// <summary>Draw-order keys (empty: the set-up order).</summary>
    public IReadOnlyList<DrawOrderKey> DrawOrder { get; }

    /// <summary>Events sorted by time.</summary>
    public IReadOnlyList<RigEvent> Events { get; }

    /// <summary>Poses the skeleton at a time of this animation, over its set-up pose.</summary>
    public void Apply(Skeleton skeleton, float time)
    {
        // Indexed loops: these run every frame for every figure, and a foreach over the read-only lists boxes an enumerator.
        for (int t = 0; t < Bones.Count; t++)
        {
            var timeline = Bones[t];
            var bone = skeleton.Bones[timeline.Bone];
            var setup = bone.Data;
            if (timeline.Rotate.Length > 0) bone.Rotation = setup.Rotation + KeySampler.Sample<FloatKey, float>(timeline.Rotate, time);
            if (timeline.Translate.Length > 0)
            {
                var offset = KeySampler.Sample<Vector2Key, Vector2>(timeline.Translate, time);
                bone.X = setup.X + offset.X;
                bone.Y = setup.Y + offset.Y;
            }
            if (timeline.Scale.Length > 0)
            {
                var factor = KeySampler.Sample<Vector2Key, Vector2>(timeline.Scale, time);
                bone.ScaleX = setup.ScaleX * factor.X;
                bone.ScaleY = setup.ScaleY * factor.Y;
            }
        }

        for (int t = 0; t < Slots.Count; t++)
        {
            var timeline = Slots[t];
            var slot = skeleton.Slots[timeline.Slot];
            if (timeline.Attachment.Length > 0)
            {
                int i = KeySampler.Find(timeline.Attachment, time);
                // Before the first switch the slot keeps its set-up attachment.
                slot.SetAttachment(i < 0 ? slot.Data.Attachment : timeline.Attachment[i].Name);
            }
            if (timeline.Color.Length > 0) slot.Color = KeySampler.Sample<ColorKey, Vector4>(timeline.Color, time);
        }

        if (DrawOrder.Count > 0)
        {
            int i = KeySampler.Find(DrawOrder, time);
            skeleton.SetDrawOrder(i < 0 ? null : DrawOrder[i].Order);
        }
    }

    /// <summary>Adds the events with lastTime &lt; time &lt;= time to the list, in order (times within one play).</summary>
    internal void CollectEvents(float lastTime, float time, List<RigEvent> into)
    {
        for (int i = 0; i < Events.Count; i++)
        {
            var e = Events[i];
            if (e.Time > lastTime && e.Time <= time) into.Add(e);
        }
    }
}
