/*
 * Registers a template with a behaviour, a child button and a material, makes two copies of it,
 * and checks that neither reaches into the other. Changing one copy's material or clicking its
 * button must leave the second copy as the template made it.
 */
using System.Numerics;

namespace PandaSky.Platform.Tests;

public class VisualCopyTests
{
    class Counter : Behaviour
    {
        public int clicks;
        void Pressed() => clicks++;
    }

    [Fact]
    public void CopiesGetTheirOwnMaterialAndButtonsThatCallTheirOwnBehaviours()
    {
        var w = TestWorld.New();
        w.Templates.Register("Ui/Entry", () =>
        {
            var root = new SceneObject("Entry");
            var counter = root.AddComponent<Counter>();
            var icon = new SceneObject("Icon");
            icon.transform.SetParent(root.transform, false);
            icon.AddComponent<Image>();
            // The listener holds the template's own counter and finds Pressed by its name as a
            // string, so each copy has to point it at the copied counter, and renaming Pressed
            // would break this only at run time.
            icon.AddComponent<Button>().onClick.Add(counter, "Pressed");
            root.AddComponent<SpriteRenderer>().material.SetFloat("_StartSeed", 1f);
            return root;
        });
        var a = EngineObject.Instantiate(Resources.Load("Ui/Entry"));
        var b = EngineObject.Instantiate(Resources.Load("Ui/Entry"));
        a.GetComponent<SpriteRenderer>().material.SetFloat("_StartSeed", 700f);
        Assert.Equal(1f, b.GetComponent<SpriteRenderer>().material.GetFloat("_StartSeed"));

        var buttonA = a.transform.Find("Icon").owner.GetComponent<Button>();
        Assert.True(buttonA.Click());
        Assert.Equal(1, a.GetComponent<Counter>().clicks);
        Assert.Equal(0, b.GetComponent<Counter>().clicks);
        Assert.Same(a.transform.Find("Icon").owner.GetComponent<Image>(), buttonA.targetGraphic);
        w.Step();
        Assert.Equal(2, w.Rendering.Renderers.Count);
    }
}
