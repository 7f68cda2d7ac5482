using System.Numerics;
using Tolvar.Engine;
using Tolvar.Engine.Rendering;
using Tolvar.Engine.Scenes;
using Tolvar.Engine.UI;

namespace Project.UI.Common;

/// <summary>A row of rank stars: the first <c>rank</c> are shown, the rest hidden.</summary>
public sealed class RankViewer : Component
{
    /// <summary>One object per rank step, in order.</summary>
    public GameObject[] images = [];

    /// <summary>Builds a row of star images under a parent.</summary>
    public static RankViewer Create(Transform parent, int count, Sprite? star = null, float size = 32f, float spacing = 4f)
    {
        var root = Ui.CreateElement("RankViewer", parent);
        var viewer = root.GameObject.AddComponent<RankViewer>();
        viewer.images = new GameObject[count];
        for (var i = 0; i < count; i++)
        {
            var image = Ui.CreateImage("Star " + i, root.Transform, star, star is null ? new Color(1f, 0.8f, 0.2f) : Color.White);
            image.RectTransform.Place(new Vector2(0f, 0.5f), new Vector2(i * (size + spacing), 0f), new Vector2(size, size), pivot: new Vector2(0f, 0.5f));
            viewer.images[i] = image.GameObject;
        }
        return viewer;
    }

    /// <summary>Shows image i exactly when i is below the rank.</summary>
    public void SetRank(int rank)
    {
        for (var i = 0; i < images.Length; i++)
            images[i].SetActive(i < rank);
    }
}
