/*
 * Plays one clip over a sprite, an image, a label and their parent group, and checks that the
 * final values reach each component's own fields.
 */
using System.Numerics;

namespace PandaSky.Platform.Tests;

public class AnimatedVisualsTests
{
    [Fact]
    public void ClipsDriveSpriteAndInterfaceColoursEnabledFlagsAndGroupFades()
    {
        var w = TestWorld.New();
        var root = new SceneObject("Panel");
        var group = root.AddComponent<CanvasGroup>();
        SceneObject Child(string name) { var o = new SceneObject(name); o.transform.SetParent(root.transform, false); return o; }
        var sprite = Child("Plane").AddComponent<SpriteRenderer>();
        var image = Child("Bar").AddComponent<Image>();
        var text = Child("Label").AddComponent<Text>();
        // Each path names a child of the panel. The same kind of track is aimed at different
        // components: Alpha at an image and a label, RendererEnabled at a sprite and an image.
        var clip = new AnimationClip("Fade")
            .Color("Plane", (0f, Color.white), (1f, new Color(1, 0, 0, 1)))
            .Alpha("Bar", (0f, 1f), (1f, 0f))
            .Alpha("Label", (0f, 1f), (1f, 0.5f))
            .RendererEnabled("Plane", (0f, true), (0.5f, false))
            .RendererEnabled("Bar", (0f, true), (0.5f, false))
            .GroupAlpha("", (0f, 1f), (1f, 0f));
        var anim = root.AddComponent<Animation>();
        anim.AddClip(clip);
        anim.Play("Fade");
        w.Step(90);
        Assert.Equal(new Color(1, 0, 0, 1), sprite.color);
        Assert.Equal(0f, image.color.a, 3);
        Assert.Equal(0.5f, text.color.a, 3);
        Assert.False(sprite.enabled);
        Assert.False(image.enabled);
        Assert.Equal(0f, group.alpha, 3);
        // The label's own alpha stays at 0.5, but what is drawn is multiplied by the group's fade:
        // 0.5 × 0 = 0.
        Assert.Equal(0f, text.drawColor.a, 3);
    }
}
