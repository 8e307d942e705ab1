using Microsoft.Xna.Framework;
using Ombrel.Demo;
using Ombrel.Engine;

/// <summary>
/// The demo's camera rig: the right mouse button turns the camera's parent about its vertical axis, the
/// wheel zooms (a field of view of at least 10 degrees), the middle button puts everything back.
/// </summary>
public sealed class test_mera_ch : Behaviour
{
    public const float MinFieldOfView = 10f;

    public DemoTransform? cameraParent;
    public Vector3 defaultPosition;
    public Quaternion defaultRotation;
    public float defaultZoom;

    public IDemoInput Input { get; set; } = DeviceInput.Device;

    public override void Start()
    {
        cameraParent = Scene.GetBehaviour<DemoTransform>(Scene.Current?.Find("CameraP"));
        var camera = DemoCamera.Main;
        defaultPosition = camera?.Transform?.localPosition ?? Vector3.Zero;
        defaultRotation = cameraParent?.localRotation ?? Quaternion.Identity;
        defaultZoom = camera?.fieldOfView ?? 0f;
    }

    public override void Update(float deltaTime)
    {
        var camera = DemoCamera.Main;
        if (Input.GetMouseButton(1)) cameraParent?.Rotate(new Vector3(0f, Input.GetAxis("Mouse X") * 10f, 0f));
        if (camera == null) return;
        camera.fieldOfView += Input.GetAxis("Mouse ScrollWheel") * 20f;
        if (camera.fieldOfView < MinFieldOfView) camera.fieldOfView = MinFieldOfView;
        if (Input.GetMouseButton(2))
        {
            if (camera.Transform != null) camera.Transform.localPosition = defaultPosition;
            if (cameraParent != null) cameraParent.localRotation = defaultRotation;
            camera.fieldOfView = defaultZoom;
        }
    }
}
