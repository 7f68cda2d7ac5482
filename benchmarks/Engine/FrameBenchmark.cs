using System.Collections;
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Tolvar.Engine;
using Tolvar.Engine.Contacts;
using Tolvar.Engine.Rendering;
using Tolvar.Engine.Routines;
using Tolvar.Engine.Scenes;
using Tolvar.Engine.Tweens;

namespace Tolvar.Benchmarks.Engine;

/// <summary>One frame of the engine loop over a crowded battlefield: objects with a per-frame step, a routine and a tween each.</summary>
[MemoryDiagnoser]
public class FrameBenchmark
{
    private EngineRuntime runtime = null!;
    private RecordingRenderer renderer = null!;

    /// <summary>Number of objects on the field.</summary>
    [Params(1000)]
    public int Objects { get; set; }

    private sealed class Walker : Component
    {
        public float Speed = 0.1f;

        protected override void Update() => Transform.LocalPosition += new Vector2(Speed * Runtime.Time.DeltaTime, 0);

        public IEnumerator Cooldown()
        {
            var left = 0f;
            while (true)
            {
                left = MathF.Max(0f, left - Runtime.Time.DeltaTime);
                if (left <= 0f) left = 1f;
                yield return null;
            }
        }
    }

    /// <summary>Builds the field: every object walks, counts a cooldown in a routine and blinks through a looping tween.</summary>
    [GlobalSetup]
    public void Setup()
    {
        runtime = new EngineRuntime();
        renderer = new RecordingRenderer();
        runtime.CreateObject("camera").AddComponent<Camera>();
        var texture = new Texture("bench", 64, 64);
        var sprite = new Sprite(texture);
        for (var i = 0; i < Objects; i++)
        {
            var o = runtime.CreateObject($"unit{i}");
            o.Position = new Vector2(i % 40 * 0.5f - 10, i / 40 * 0.5f - 6);
            var walker = o.AddComponent<Walker>();
            var sr = o.AddComponent<SpriteRenderer>();
            sr.Sprite = sprite;
            if (i % 10 == 0) o.AddComponent<CircleCollider>().Radius = 0.3f;
            walker.StartRoutine(walker.Cooldown());
            sr.TweenAlpha(0.2f, 0.5f).SetLoops(-1, LoopType.Yoyo);
        }
        runtime.Step(1f / 60f);
    }

    /// <summary>Steps one frame (input, contacts, steps, routines, tweens, late steps).</summary>
    [Benchmark]
    public void StepFrame() => runtime.Step(1f / 60f);

    /// <summary>Steps one frame and draws it to a recording renderer.</summary>
    [Benchmark]
    public void StepAndDraw()
    {
        runtime.Step(1f / 60f);
        renderer.Clear();
        runtime.Draw(renderer);
    }
}
