namespace Tolvar.Tools.ContentGen;

internal static partial class MenuArt
{
    // One tint per tier, common to mythic, matching the item frames.
    private static readonly string[] GachaTierTints = ["#dedede", "#7ad36b", "#4f8ff0", "#b44fde", "#ffb02e", "#ff4a5a"];

    static partial void DrawGacha(Output o) => o.Text("rigs/gacha_card", ".json", GachaCard());

    private static string Alpha(string tint, float alpha) => tint[..7] + ((int)MathF.Round(alpha * 255)).ToString("x2");

    /// <summary>
    /// The result card's reveal: a burst and a ring flash as the card turns ("show_tier_N"), then a glow that settles
    /// behind the revealed item ("result_tier_N"), sparks from tier 4 up. The rig stands at the card's bottom centre;
    /// sizes are canvas pixels on a 112 x 152 card.
    /// </summary>
    private static string GachaCard()
    {
        const float centre = 62f;
        var r = new RigBuilder { HasBack = false }.Bone("root", null)
            .Bone("glow", "root", 0, centre).Bone("ring", "root", 0, centre).Bone("burst", "root", 0, centre);
        for (int i = 0; i < 4; i++) r.Bone($"spark{i}", "root", MathF.Cos(i * MathF.PI / 2 + 0.6f) * 44, centre + MathF.Sin(i * MathF.PI / 2 + 0.6f) * 56);
        r.Slot("glow", "glow", "disc", "#ffffff00").Slot("ring", "ring", "ring", "#ffffff00").Slot("burst", "burst", "burst", "#ffffff00");
        for (int i = 0; i < 4; i++) r.Slot($"spark{i}", $"spark{i}", "spark", "#ffffff00");
        r.Attach("default", "glow", "disc", Fx.Dir + "disc", 170, 200).Attach("default", "ring", "ring", Fx.Dir + "ring", 150, 150)
         .Attach("default", "burst", "burst", Fx.Dir + "burst", 150, 150);
        for (int i = 0; i < 4; i++) r.Attach("default", $"spark{i}", "spark", Fx.Dir + "spark", 26, 26);

        for (int tier = 1; tier <= GachaTierTints.Length; tier++)
        {
            var tint = GachaTierTints[tier - 1];
            // Higher tiers flash bigger and a little longer.
            var size = 0.8f + tier * 0.08f;
            var show = new Anim(0.3f + tier * 0.03f)
                .Scale("burst", "smooth", 0, 0.2f, 0.2f, 0.25f, size, size)
                .Rotate("burst", "linear", 0, 0, 0.3f + tier * 0.03f, 30)
                .Scale("ring", "smooth", 0, 0.3f, 0.3f, 0.3f, size * 1.1f, size * 1.1f)
                .Color("burst", 0, Alpha("#ffffff", 1)).Color("burst", 0.15f, Alpha(tint, 0.9f)).Color("burst", 0.3f + tier * 0.03f, Alpha(tint, 0))
                .Color("ring", 0, Alpha(tint, 1)).Color("ring", 0.3f + tier * 0.03f, Alpha(tint, 0))
                .Color("glow", 0, Alpha(tint, 0)).Color("glow", 0.3f + tier * 0.03f, Alpha(tint, 0.6f));
            r.Animation($"show_tier_{tier}", show);

            var stay = new Anim(0.9f)
                .Scale("glow", "smooth", 0, 1f, 1f, 0.45f, 1.08f, 1.08f, 0.9f, 1f, 1f)
                .Color("glow", 0, Alpha(tint, 0.6f)).Color("glow", 0.9f, Alpha(tint, tier >= 3 ? 0.35f : 0f));
            if (tier >= 4)
                for (int i = 0; i < 4; i++)
                    stay.Scale($"spark{i}", "smooth", 0, 0.4f, 0.4f, 0.2f + i * 0.12f, 1.2f, 1.2f, 0.9f, 0.6f, 0.6f)
                        .Color($"spark{i}", 0, "#ffffff00").Color($"spark{i}", 0.2f + i * 0.12f, "#ffffffff").Color($"spark{i}", 0.9f, "#ffffff00");
            r.Animation($"result_tier_{tier}", stay);
        }
        return r.ToJson();
    }
}
