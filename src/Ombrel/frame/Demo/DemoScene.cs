/*
 * Builds the demo stage in code: Build loads the scene on the given root, hangs one canvas under
 * it, then adds each object's widget followed by its components. The player, camera rig and mesh
 * stub find their partners themselves, by type on the same widget or, for the camera's parent, by
 * the id "CameraP", so the ids and pairings set here tie them together. Button clicks go through
 * Operation to one shared ButtonClick, and CameraReadout rewrites the camera label on each update.
 */
using Microsoft.Xna.Framework;
using Myra.Graphics2D.Brushes;
using Myra.Graphics2D.UI;
using Ombrel.Engine;
using MyraPanel = Myra.Graphics2D.UI.Panel;

namespace Ombrel.Demo;

/// <summary>
/// The scene "Demo" (desktop option --demo), never reached from the game's screens: a character to walk
/// about, four animated figures with their button row, a camera rig, a tween test, the mesh stub and a
/// marked object, each carrying its demo component.
/// </summary>
public static class DemoScene
{
    public const string Name = "Demo";

    /// <summary>
    /// The order here is the order on screen, and each name must also have a case in Operation: a
    /// missing one throws only when its button is clicked, not while the scene is built.
    /// </summary>
    static readonly string[] s_Operations = { "Run", "Idle", "Sit", "Walk", "Eat", "Sleep", "Barking", "Play", "Jump" };

    public static Scene Build(Widget root)
    {
        var scene = Scene.Load(Name, root);
        var canvas = new MyraPanel { Id = "Demo", Background = new SolidBrush(Theme.Background) };
        Scene.AddChild(root, canvas);

        Scene.AddChild(canvas, new Label
        {
            Id = "Hint", Left = 16, Top = 12, Width = 508, Wrap = true, TextColor = Theme.TextSecondary, Font = Theme.Small,
            Text = L.GetString("方向键走动，按住左 Shift 奔跑，1 回到待机；按住右键转动镜头，滚轮缩放，中键复位"),
        });

        var character = Box("Character", 250, 560, 40, Theme.Accent);
        Scene.AddChild(canvas, character);
        // DemoTransform.Awake takes the widget's Left and Top as its origin, so Box sets the place
        // first. Player.Start looks for the Animator and Rigidbody on this same widget.
        Scene.AddBehaviour(character, new DemoTransform());
        Scene.AddBehaviour(character, new Animator());
        Scene.AddBehaviour(character, new Rigidbody());
        Scene.AddBehaviour(character, new Player());

        // ButtonClick looks nothing up: the four animators are handed to it below, and one left
        // null is skipped.
        var buttons = Scene.AddBehaviour(canvas, new ButtonClick());
        var figures = new Animator[4];
        for (int i = 0; i < figures.Length; i++)
        {
            // Lefts are 24, 152, 280 and 408, with 16 between figures. It has to be a Label,
            // because Animator.Play writes the state name into one.
            var figure = new Label { Id = "Figure" + (i + 1), Left = 24 + i * 128, Top = 110, Width = 112, Text = "Idle", TextColor = Theme.TextPrimary, Font = Theme.Body };
            Scene.AddChild(canvas, figure);
            figures[i] = Scene.AddBehaviour(figure, new Animator());
        }
        (buttons.anim, buttons.anim2, buttons.anim3, buttons.anim4) = (figures[0], figures[1], figures[2], figures[3]);
        var row = new Grid { Id = "Buttons", Left = 16, Top = 160, Width = 508, ColumnSpacing = 6, RowSpacing = 6, VerticalAlignment = VerticalAlignment.Top };
        for (int c = 0; c < 5; c++) row.ColumnsProportions.Add(new Proportion(ProportionType.Part));
        for (int r = 0; r < 2; r++) row.RowsProportions.Add(new Proportion(ProportionType.Auto));
        for (int i = 0; i < s_Operations.Length; i++)
        {
            // A copy made in each pass, for the click handler to capture. The loop's i is shared
            // by all handlers and stands at 9 after the loop, past the end of the array.
            var name = s_Operations[i];
            var button = new Button { Id = name, Height = 44, HorizontalAlignment = HorizontalAlignment.Stretch, Content = new Label { Text = name, HorizontalAlignment = HorizontalAlignment.Center, Font = Theme.Small } };
            // Five to a row: "Barking", index 6, lands in column 1 of row 1. The two rows hold ten
            // names at most.
            Grid.SetColumn(button, i % 5);
            Grid.SetRow(button, i / 5);
            button.Click += (_, _) => Operation(buttons, name)();
            row.Widgets.Add(button);
        }
        Scene.AddChild(canvas, row);

        // Carries only the rotation that the rig turns. The camera label is its sibling on the
        // canvas, not its child.
        var cameraParent = new MyraPanel { Id = "CameraP", Left = 400, Top = 300, Width = 1, Height = 1 };
        Scene.AddChild(canvas, cameraParent);
        Scene.AddBehaviour(cameraParent, new DemoTransform());
        var camera = new Label { Id = "Camera", TextColor = Theme.TextSecondary, Font = Theme.Small, Left = 16, Top = 290 };
        Scene.AddChild(canvas, camera);
        Scene.AddBehaviour(camera, new DemoTransform());
        Scene.AddBehaviour(camera, new DemoCamera());
        Scene.AddBehaviour(camera, new CameraReadout());
        Scene.AddBehaviour(canvas, new test_mera_ch());

        var tweened = Box("Tweened", 460, 860, 36, Theme.Warning);
        Scene.AddChild(canvas, tweened);
        var tweenedTransform = Scene.AddBehaviour(tweened, new DemoTransform());
        var test = Scene.AddBehaviour(tweened, new Test());
        var tweenButton = new Button { Id = "AnimTest", Left = 16, Top = 880, Width = 200, Height = 48, Content = new Label { Text = "AnimTest", HorizontalAlignment = HorizontalAlignment.Center, Font = Theme.Small } };
        // Raises the height to 120 in whole steps, so the box's Top goes from 860 to 740.
        tweenButton.Click += (_, _) => test.AnimTest(tweenedTransform, Test.AnimType.MoveY, 120f, 1f, true);
        Scene.AddChild(canvas, tweenButton);

        var lowPoly = Box("LowPoly", 300, 880, 24, Theme.Track);
        Scene.AddChild(canvas, lowPoly);
        Scene.AddBehaviour(lowPoly, new MeshFilter());
        Scene.AddBehaviour(lowPoly, new LowPoly());
        Scene.AddBehaviour(lowPoly, new ReferencedFrom());
        return scene;
    }

    /// <summary>The button row's operation of a name.</summary>
    public static Action Operation(ButtonClick buttons, string name) => name switch
    {
        "Run" => buttons.Run,
        "Idle" => buttons.Idle,
        "Sit" => buttons.Sit,
        "Walk" => buttons.Walk,
        "Eat" => buttons.Eat,
        "Sleep" => buttons.Sleep,
        "Barking" => buttons.Barking,
        "Play" => buttons.Play,
        "Jump" => buttons.Jump,
        _ => throw new ArgumentException("No demo operation " + name, nameof(name)),
    };

    static MyraPanel Box(string id, int left, int top, int size, Color colour) =>
        new() { Id = id, Left = left, Top = top, Width = size, Height = size, Background = new SolidBrush(colour) };

    /// <summary>Shows the rig's state: field of view and the parent's turn.</summary>
    sealed class CameraReadout : Behaviour
    {
        public override void Update(float deltaTime)
        {
            var camera = Scene.GetBehaviour<DemoCamera>(Widget);
            var parent = Scene.GetBehaviour<DemoTransform>(Scene.Current?.Find("CameraP"));
            if (camera == null || Widget is not Label label) return;
            // Holds for a turn about the vertical axis only, where Y is the sine and W the cosine
            // of half the angle: at 90 degrees both are about 0.707, Atan2 gives 45 and doubling
            // restores 90.
            var yaw = parent == null ? 0f : MathHelper.ToDegrees(2f * MathF.Atan2(parent.localRotation.Y, parent.localRotation.W));
            label.Text = "FOV " + camera.fieldOfView.ToString("0.0", System.Globalization.CultureInfo.InvariantCulture) +
                "   Y " + yaw.ToString("0", System.Globalization.CultureInfo.InvariantCulture) + "°";
        }
    }
}
