/*
 * Checks which renderers, lights and cameras the engine reports as objects are switched, cloned
 * and destroyed, then the maths of viewport points, road bend and fog. The tests create an engine
 * before any scene object: objects are never handed to it, yet they turn up in its Presentation
 * lists, so that order matters. Changes to enabled or active state are read back at once, while
 * destruction is checked after a step.
 */
using System.Numerics;

namespace Tamberlin.Engine.Tests.Presentation;

public sealed class PresentationRegistryTests
{
    [Fact]
    public void Only_enabled_components_on_active_objects_are_listed()
    {
        var engine = EngineFixture.NewEngine();
        var scenery = new SceneObject("scenery");
        var renderer = new SceneObject("palm", scenery.transform).AddComponent<MeshRenderer>();
        var light = new SceneObject("brazier", scenery.transform).AddComponent<Light>();
        // A template's own renderer is not listed: the count of 1 below is the palm alone.
        var template = SceneObject.CreateTemplate("coin");
        template.AddComponent<MeshRenderer>();
        var p = engine.Presentation;
        Assert.Equal(1, p.Renderers.Count);
        Assert.True(p.Lights.Contains(light));

        light.enabled = false;
        Assert.Equal(0, p.Lights.Count);
        // Deactivating the parent is enough to drop the palm, whose own active flag is not
        // touched.
        scenery.SetActive(false);
        Assert.Equal(0, p.Renderers.Count);
        scenery.SetActive(true);
        light.enabled = true;
        var clone = EngineObject.Instantiate(template);
        // The palm is back and the clone adds one more, while the template it came from still adds
        // nothing.
        Assert.Equal(2, p.Renderers.Count);
        Assert.Equal(1, p.Lights.Count);

        EngineObject.Destroy(clone);
        EngineObject.Destroy(renderer.gameObject);
        // The step gives both destructions a frame to take effect before the count is read.
        engine.Step(EngineFixture.Frame);
        Assert.Equal(0, p.Renderers.Count);
    }

    [Fact]
    public void Room_counts_a_clones_switched_off_renderers_until_it_is_destroyed()
    {
        var engine = EngineFixture.NewEngine();
        var template = SceneObject.CreateTemplate("pattern");
        for (int i = 0; i < 3; i++) new SceneObject($"coin{i}", template.transform).AddComponent<MeshRenderer>();
        var renderers = engine.Presentation.Renderers;
        // Made outside a scene or clone: counted only once it shows.
        new SceneObject("palm").AddComponent<MeshRenderer>();
        Assert.Equal(1, renderers.Room);

        var clone = EngineObject.Instantiate(template);
        clone.SetActive(false);
        Assert.Equal(1, renderers.Count);
        // Room is 3 and not 4: the clone's three hidden renderers are counted, and the one showing
        // palm does not add to them. Count sees only the palm.
        Assert.Equal(3, renderers.Room);

        EngineObject.Destroy(clone);
        engine.Step(EngineFixture.Frame);
        Assert.Equal(1, renderers.Room);
    }

    [Fact]
    public void The_main_camera_is_the_enabled_one_tagged_for_it_else_the_first_enabled()
    {
        var engine = EngineFixture.NewEngine();
        Assert.Null(Camera.main);
        var ui = new SceneObject("ui camera").AddComponent<Camera>();
        Assert.Same(ui, Camera.main);
        // Made after the ui camera, so it can win only by its tag; once disabled, the tag no
        // longer helps and the first enabled camera takes over.
        var main = new SceneObject("main camera") { tag = Camera.MainCameraTag }.AddComponent<Camera>();
        Assert.Same(main, Camera.main);
        main.enabled = false;
        Assert.Same(ui, Camera.main);
    }

    [Fact]
    public void A_point_ahead_and_to_the_right_lands_right_of_centre_in_the_viewport()
    {
        var engine = EngineFixture.NewEngine();
        var cam = new SceneObject("cam").AddComponent<Camera>();
        // The camera stands at the origin looking along +Z. The viewport centre is 0.5, and the
        // returned Z is the distance ahead, here 10.
        var v = cam.WorldToViewportPoint(new Vector3(1f, 0f, 10f));
        Assert.True(v.X > 0.5f);
        Assert.Equal(0.5f, v.Y, 5);
        Assert.Equal(10f, v.Z, 5);

        // After half a turn about Y the camera looks along -Z, so world +X is now on its left and
        // the same X falls below 0.5.
        cam.transform.eulerAngles = new Vector3(0f, 180f, 0f);
        Assert.True(cam.WorldToViewportPoint(new Vector3(1f, 0f, -10f)).X < 0.5f);
    }

    [Theory]
    [InlineData(8f, -1f)]
    [InlineData(-8f, 1f)]
    [InlineData(0f, 0f)]
    public void A_positive_bend_curves_the_road_ahead_to_the_left(float bend, float side)
    {
        var engine = EngineFixture.NewEngine();
        var w = new SceneObject("curved world").AddComponent<WorldBend>();
        w.sidewaysBend = bend;
        var cameraAt = new Vector3(0f, 3f, -5f);
        // Only 3 units ahead of the camera at Z -5, this point must keep X at exactly 0; the far
        // one, 85 units ahead, must shift. Only the sign of that shift is checked, so the strength
        // of the curve may change freely.
        var near = w.Apply(new Vector3(0f, 0f, -2f), cameraAt, Vector3.UnitZ);
        var far = w.Apply(new Vector3(0f, 0f, 80f), cameraAt, Vector3.UnitZ);
        Assert.Equal(0f, near.X);
        Assert.Equal(side, MathF.Sign(far.X));
        Assert.Equal(80f, far.Z);
        Assert.Same(w, engine.Presentation.WorldBend);
    }

    [Fact]
    public void Fog_grows_linearly_between_its_distances_and_is_off_when_disabled()
    {
        var engine = EngineFixture.NewEngine();
        var s = RenderSettings.Current;
        s.fogStartDistance = 20f;
        s.fogEndDistance = 60f;
        // 50 lies inside the fog range, yet the amount is 0 until fog is switched on.
        Assert.Equal(0f, s.FogAmount(50f));
        s.fog = true;
        Assert.Equal(0f, s.FogAmount(10f));
        // (40 - 20) / (60 - 20) = 0.5; distances before the start or past the end are held at 0
        // and 1.
        Assert.Equal(0.5f, s.FogAmount(40f), 5);
        Assert.Equal(1f, s.FogAmount(100f));
    }

    [Fact]
    public void Renderers_of_a_clone_hidden_ones_too_are_listed_as_made_until_the_frame_after_they_were_drawn()
    {
        var engine = EngineFixture.NewEngine();
        var template = SceneObject.CreateTemplate("chunk");
        var ground = template.AddComponent<MeshRenderer>();
        var palm = new SceneObject("palm", template.transform);
        palm.AddComponent<MeshRenderer>();
        palm.SetActive(false);
        var p = engine.Presentation;

        // Made between frames (a scene loaded before the first): still listed after the next step.
        var first = EngineObject.Instantiate(template);
        engine.Step(EngineFixture.Frame);
        // Two are listed as made, the ground and the inactive palm, while Renderers holds only the
        // ground. The second step empties the list.
        Assert.Equal(2, p.MadeForShowing.Count);
        Assert.Contains(first.GetComponent<MeshRenderer>(), p.MadeForShowing);
        Assert.Equal(1, p.Renderers.Count);
        engine.Step(EngineFixture.Frame);
        Assert.Empty(p.MadeForShowing);
        Assert.DoesNotContain(ground, p.MadeForShowing);
    }
}
