/*
 * Runs the demo scene's components without a window: they sit on bare Myra panels, get scripted
 * input and a fixed frame time, and the tests read what they wrote to bodies, animators, cameras
 * and transforms. The constructor loads a scene around one root panel, a test hangs its objects
 * under that root and calls Start and Update by hand, and Dispose unloads the scene before the
 * save scope goes. A second class builds the demo scene on the shared game host's canvas, looks up
 * its behaviours and follows one button's click through to a figure's label.
 */
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;
using Myra.Graphics2D.UI;
using Ombrel.Demo;
using Ombrel.Engine;
using MyraPanel = Myra.Graphics2D.UI.Panel;

namespace Ombrel.Tests.Frame.Demo;

public sealed class DemoComponentTests : IDisposable
{
    /// <summary>
    /// A thirtieth of a second. Expected speeds are given per second and multiplied by this, so 50
    /// per second becomes about 1.6667 in one Update.
    /// </summary>
    const float Frame = 1f / 30f;

    readonly SaveTestScope m_Save = new();
    readonly ScriptedInput m_Input = new();
    readonly Widget m_Root = new MyraPanel { Id = "Root" };

    /// <summary>
    /// xUnit makes a new instance for each test case, so a case starts with its own root, input and
    /// save scope.
    /// </summary>
    public DemoComponentTests() => Scene.Load("Demo", m_Root);

    public void Dispose()
    {
        Scene.Unload();
        m_Save.Dispose();
    }

    /// <summary>
    /// Input that stays as the test left it. Pressed isn't emptied after a frame, so a key in it
    /// counts as newly pressed on each Update until the test removes it; an axis that was not set
    /// reads 0.
    /// </summary>
    sealed class ScriptedInput : IDemoInput
    {
        public readonly Dictionary<string, float> Axes = new();
        public readonly HashSet<Keys> Held = new();
        public readonly HashSet<Keys> Pressed = new();
        public readonly HashSet<int> Buttons = new();
        public float GetAxis(string name) => Axes.GetValueOrDefault(name);
        public bool GetKey(Keys key) => Held.Contains(key);
        public bool GetKeyDown(Keys key) => Pressed.Contains(key);
        public bool GetMouseButton(int button) => Buttons.Contains(button);
    }

    Widget Object(string id)
    {
        var widget = new MyraPanel { Id = id };
        Scene.AddChild(m_Root, widget);
        return widget;
    }

    (Player Player, Rigidbody Body, Animator Anim) Character()
    {
        // Player is handed its input and nothing else, so it has to reach the body and the
        // animator through the widget they share. That is why it is added last and started once
        // they are in place.
        var widget = Object("Character");
        Scene.AddBehaviour(widget, new DemoTransform());
        var anim = Scene.AddBehaviour(widget, new Animator());
        var body = Scene.AddBehaviour(widget, new Rigidbody());
        var player = Scene.AddBehaviour(widget, new Player { Input = m_Input });
        player.Start();
        return (player, body, anim);
    }

    /// <summary>
    /// A full axis gives 50 per second forward and 20 sideways, and shift triples both: 1 and -1
    /// with shift give 150 and -60. With vertical at 0 or -1, neither the horizontal axis nor shift
    /// changes the velocity.
    /// </summary>
    [Theory]
    //     vertical horizontal shift   sideways           forward
    [InlineData(-1f, 1f, true, 0f, -50f)]     // backward: no steering, no running
    [InlineData(1f, 0.5f, false, 10f, 50f)]
    [InlineData(1f, -1f, true, -60f, 150f)]   // running triples both
    [InlineData(0f, 1f, true, 0f, 0f)]
    public void ThePlayersVelocityFollowsTheAxesAndShift(float vertical, float horizontal, bool shift, float sidewaysPerSecond, float forwardPerSecond)
    {
        var (player, body, anim) = Character();
        m_Input.Axes["Vertical"] = vertical;
        m_Input.Axes["Horizontal"] = horizontal;
        if (shift) m_Input.Held.Add(Keys.LeftShift);
        player.Update(Frame);
        Assert.Equal(sidewaysPerSecond * Frame, body.velocity.X, 4);
        Assert.Equal(0f, body.velocity.Y);
        Assert.Equal(forwardPerSecond * Frame, body.velocity.Z, 4);
        // The animator gets the raw axes and the raw shift state. In the backward and standing
        // rows "run" is therefore true although the body does not run.
        Assert.Equal(vertical, anim.Floats["inputV"]);
        Assert.Equal(horizontal, anim.Floats["inputH"]);
        Assert.Equal(shift, anim.Bools["run"]);
    }

    [Fact]
    public void KeyOneSendsThePlayerBackToIdleFromItsStart()
    {
        var (player, _, anim) = Character();
        // A frame without the key comes first, to show that neither Start nor a plain Update plays
        // the state.
        player.Update(Frame);
        Assert.Empty(anim.Played);
        m_Input.Pressed.Add(Keys.D1);
        player.Update(Frame);
        Assert.Equal(("idle", 0f), anim.Played.Single());
    }

    [Fact]
    public void EveryButtonPlaysItsStateOnTheFourControllersInOrder()
    {
        var buttons = Scene.AddBehaviour(Object("Row"), new ButtonClick());
        var anims = Enumerable.Range(1, 4).Select(i => Scene.AddBehaviour(Object("Figure" + i), new Animator())).ToArray();
        (buttons.anim, buttons.anim2, buttons.anim3, buttons.anim4) = (anims[0], anims[1], anims[2], anims[3]);
        foreach (var name in new[] { "Run", "Idle", "Sit", "Walk", "Eat", "Sleep", "Barking", "Play", "Jump" })
        {
            DemoScene.Operation(buttons, name)();
            // Looks at the newest entry, the one this button has just added. "Idle" starts at 0
            // and the other states at 3.
            foreach (var anim in anims) Assert.Equal((name, name == "Idle" ? 0f : 3f), anim.Played[^1]);
        }
        // Nine names make nine entries. The check of the newest entry alone would miss a button
        // that plays its state twice.
        Assert.All(anims, a => Assert.Equal(9, a.Played.Count));
    }

    (test_mera_ch Rig, DemoCamera Camera, DemoTransform Parent) CameraRig(float fieldOfView)
    {
        // The rig gets no reference to these two objects, so both must be in the scene, with their
        // starting position and field of view, before its Start runs.
        var parent = Scene.AddBehaviour(Object("CameraP"), new DemoTransform());
        var cameraObject = Object("Camera");
        Scene.AddBehaviour(cameraObject, new DemoTransform { localPosition = new Vector3(1, 2, 3) });
        var camera = Scene.AddBehaviour(cameraObject, new DemoCamera { fieldOfView = fieldOfView });
        var rig = Scene.AddBehaviour(Object("Rig"), new test_mera_ch { Input = m_Input });
        rig.Start();
        return (rig, camera, parent);
    }

    /// <summary>
    /// One unit of wheel is 20 degrees: 30 + 0.5 * 20 = 40. From 12, -0.5 would give 2, which is
    /// raised to 10; from 30, -1 lands on 10 exactly.
    /// </summary>
    [Theory]
    [InlineData(12f, -0.5f, 10f)]   // 2 is set back to the least field of view
    [InlineData(30f, 0.5f, 40f)]
    [InlineData(30f, -1f, 10f)]
    public void TheWheelZoomsNoCloserThanTenDegrees(float fieldOfView, float wheel, float expected)
    {
        var (rig, camera, _) = CameraRig(fieldOfView);
        m_Input.Axes["Mouse ScrollWheel"] = wheel;
        rig.Update(Frame);
        Assert.Equal(expected, camera.fieldOfView, 4);
    }

    [Fact]
    public void TheRightButtonTurnsTheParentAboutYAndTheMiddleButtonPutsAllBack()
    {
        var (rig, camera, parent) = CameraRig(40f);
        m_Input.Axes["Mouse X"] = 9f;
        m_Input.Axes["Mouse Y"] = 5f;
        rig.Update(Frame);
        Assert.Equal(Quaternion.Identity, parent.localRotation);   // no button, no turn
        m_Input.Buttons.Add(1);
        rig.Update(Frame);
        // For a turn about Y alone, the quaternion's Y is the sine and W the cosine of half the
        // angle, so twice the arctangent gives it back. Here 9 units of "Mouse X" make 90 degrees.
        var yaw = MathHelper.ToDegrees(2f * MathF.Atan2(parent.localRotation.Y, parent.localRotation.W));
        Assert.Equal(90f, yaw, 3);
        Assert.Equal(0f, parent.localRotation.X, 5);   // "Mouse Y" does nothing
        // Moves the camera and its field of view off their starting values, so that the reset has
        // something to undo.
        camera.Transform!.localPosition = new Vector3(7, 7, 7);
        camera.fieldOfView = 70f;

        // "Mouse X" is still 9, so the right button must be let go or the parent could turn again
        // in the frame that resets it.
        m_Input.Buttons.Clear();
        m_Input.Buttons.Add(2);
        rig.Update(Frame);
        Assert.Equal(Quaternion.Identity, parent.localRotation);
        Assert.Equal(new Vector3(1, 2, 3), camera.Transform.localPosition);
        Assert.Equal(40f, camera.fieldOfView);
    }

    [Fact]
    public void AnimTestStartsFromTheObjectOnceAndFromTheOriginAfter()
    {
        var widget = Object("Tweened");
        var transform = Scene.AddBehaviour(widget, new DemoTransform { localPosition = new Vector3(4, 6, 8) });
        var test = Scene.AddBehaviour(widget, new Test());
        Assert.NotNull(test.AnimTest(transform, Test.AnimType.MoveY, 10f, 1f, false));
        Assert.Equal(1, test.TimeLimit);
        Assert.Equal(new Vector3(4, 6, 8), transform.localPosition);
        // Time passes through Tick alone. Half of the second takes Y from 6 to 8 on its way to 10,
        // so the movement is linear.
        Tween.Tick(0.5f);
        Assert.Equal(8f, transform.localPosition.Y, 4);
        Tween.Tick(0.5f);
        Assert.Equal(new Vector3(4, 10, 8), transform.localPosition);

        // The second call on the same Test puts Y at 0 before any tick, although the first tween
        // left it at 10. The last argument turns on rounding to whole numbers.
        Assert.NotNull(test.AnimTest(transform, Test.AnimType.MoveY, 3f, 1f, true));
        Assert.Equal(new Vector3(4, 0, 8), transform.localPosition);   // from the origin's height
        Tween.Tick(0.4f);
        Assert.Equal(1f, transform.localPosition.Y);                     // 1.2 snapped
        // No tween comes back for these two kinds, so a caller must expect null.
        Assert.Null(test.AnimTest(transform, Test.AnimType.MoveX, 3f, 1f, false));
        Assert.Null(test.AnimTest(transform, Test.AnimType.Scale, 3f, 1f, false));
    }

    [Fact]
    public void LowPolyTakesItsMeshHolderAndMakesAnEmptyMesh()
    {
        var widget = Object("LowPoly");
        var filter = Scene.AddBehaviour(widget, new MeshFilter());
        var lowPoly = Scene.AddBehaviour(widget, new LowPoly());
        lowPoly.Start();
        Assert.Same(filter, lowPoly.meshFilter);
        Assert.Equal((5, 5), (lowPoly.XCount, lowPoly.YCount));
        var mesh = lowPoly.GenerateLowPoly();
        Assert.Equal("LowPoly", mesh.name);
        Assert.Empty(mesh.vertices);
        Assert.Empty(mesh.uv);
        Assert.Empty(mesh.triangles);
        // The new mesh is handed to the caller and not put into the filter that Start found.
        Assert.Null(filter.mesh);
    }
}

/// <summary>The demo scene in the real window, built where the game's scene would be.</summary>
[Collection("Screen")]
public sealed class DemoSceneTests : IDisposable
{
    readonly GameHostFixture m_Game;

    public DemoSceneTests(GameHostFixture game) => m_Game = game;

    /// <summary>
    /// The host is shared by the tests of the collection, so StartTest is called once this test has
    /// put the demo scene on its canvas.
    /// </summary>
    public void Dispose() => m_Game.StartTest();

    [WindowFact]
    public void TheDemoSceneHoldsEachComponentAndItsButtonsPlayTheFigures()
    {
        var scene = DemoScene.Build(m_Game.Host.Canvas);
        m_Game.Step();
        Assert.Equal(DemoScene.Name, scene.Name);
        Assert.Single(Scene.FindBehaviours<Player>());
        Assert.Single(Scene.FindBehaviours<test_mera_ch>());
        Assert.Single(Scene.FindBehaviours<Test>());
        Assert.Single(Scene.FindBehaviours<LowPoly>());
        Assert.Single(Scene.FindBehaviours<ReferencedFrom>());
        Assert.Empty(Scene.FindBehaviours<GameCanvas>());   // not the game's scene
        m_Game.Host.Click(scene.Find<Button>("Demo/Buttons/Sleep")!);
        // The click goes through the host to the real button, and the figure's label then shows
        // the state that was played.
        Assert.Equal("Sleep", scene.Find<Label>("Demo/Figure3")!.Text);
        m_Game.Screenshot("demo-scene");
    }
}
