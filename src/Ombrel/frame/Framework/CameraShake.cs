using System.Collections;
using Microsoft.Xna.Framework;
using Ombrel.Engine;

namespace MorvantFramework.Runtime;

/// <summary>
/// Shakes cameras without moving their transforms: every frame of a shake each camera's world-to-camera
/// matrix gets an oscillating, fading offset and tilt, and at the end the matrix is handed back. Several
/// shakes of one camera are averaged. Set up in a scene (cameras and <see cref="shakeConfig"/>); its
/// routines run on the engine's <see cref="Routines"/> under this component's own group.
/// </summary>
public sealed class CameraShake : Behaviour
{
    public sealed class ShakeState
    {
        public Vector3 startPosition;
        public Quaternion startRotation;
        public Vector3 shakePosition;
        public Quaternion shakeRotation;

        public ShakeState(Vector3 position, Quaternion rotation)
        {
            startPosition = shakePosition = position;
            startRotation = shakeRotation = rotation;
        }
    }

    const bool checkForMinimumValues = true;
    const float minShakeValue = 0.001f;
    const float minRotationValue = 0.001f;
    const float TwoPi = 6.2831855f;

    static int s_NextGroup;
    readonly string m_Group = "CameraShake/" + Interlocked.Increment(ref s_NextGroup);

    public List<ViewCamera> cameras = new();
    public ShakeCameraConfig shakeConfig = new();
    bool shaking, cancelling;
    readonly Dictionary<ViewCamera, List<ShakeState>> states = new();
    readonly Dictionary<ViewCamera, int> shakeCount = new();
    Vector3 vOne = Vector3.One;
    readonly List<Vector3> offsetCache = new();
    readonly List<Quaternion> rotationCache = new();

    public event Action? cameraShakeStarted;
    public event Action? allCameraShakesCompleted;

    /// <summary>The running shakes of a camera (tests read the averaging from them).</summary>
    public IReadOnlyList<ShakeState> StatesOf(ViewCamera camera) => states.TryGetValue(camera, out var list) ? list : Array.Empty<ShakeState>();

    // Attached is enabled here: without cameras of its own the component takes the one it sits on, else the main one.
    public override void Awake()
    {
        if (cameras.Count > 0) return;
        if ((Scene.GetBehaviour<ViewCamera>(Widget) ?? ViewCamera.Main) is { } camera) cameras.Add(camera);
        else Logger.Error("Camera Shake: No cameras assigned in the inspector!");
    }

    public override void Start()
    {
        shaking = cancelling = false;
        vOne = new Vector3(1, 1, -1);
    }

    public override void OnDestroy() => Routines.StopAll(m_Group);

    public bool IsShaking() => shaking;

    public bool IsCancelling() => cancelling;

    public void DoShake() => DoShake(null);

    public void DoShake(Action? callback) =>
        DoShake(shakeConfig.numberOfShakes, shakeConfig.shakeAmount, shakeConfig.rotationAmount, shakeConfig.speed,
            (float)shakeConfig.decay, shakeConfig.multiplyByTimeScale, callback);

    public void DoShake(int numberOfShakes, Vector3 shakeAmount, Vector3 rotationAmount, int speed, float decay, bool multiplyByTimeScale) =>
        DoShake(numberOfShakes, shakeAmount, rotationAmount, speed, decay, multiplyByTimeScale, null);

    /// <summary>One shake per camera, all from one random seed; the callback runs once per camera.</summary>
    public void DoShake(int numberOfShakes, Vector3 shakeAmount, Vector3 rotationAmount, int speed, float decay, bool multiplyByTimeScale, Action? callback)
    {
        var seed = RandomInsideUnitSphere();
        foreach (var camera in cameras)
            Routines.Start(Shake(camera, seed, numberOfShakes, shakeAmount, rotationAmount, speed, decay, multiplyByTimeScale, callback), m_Group);
    }

    static Vector3 RandomInsideUnitSphere()
    {
        while (true)
        {
            var p = new Vector3((float)Next(), (float)Next(), (float)Next());
            if (p.LengthSquared() <= 1) return p;
        }
        static double Next() => Utility.Random.GetRandomDouble() * 2 - 1;
    }

    IEnumerator Shake(ViewCamera camera, Vector3 seed, int numberOfShakes, Vector3 shakeAmount, Vector3 rotationAmount,
        int speed, float decay, bool multiplyByTimeScale, Action? callback)
    {
        if (cancelling) yield return null;

        int mod1 = seed.X > 0.5f ? 1 : -1, mod2 = seed.Y > 0.5f ? 1 : -1, mod3 = seed.Z > 0.5f ? 1 : -1;
        if (!shaking)
        {
            shaking = true;
            cameraShakeStarted?.Invoke();
        }
        shakeCount[camera] = shakeCount.GetValueOrDefault(camera) + 1;
        int currentShakes = numberOfShakes;
        float strength = 1;
        double startTime = FrameClock.Time;
        float scale = multiplyByTimeScale ? FrameClock.TimeScale : 1;
        var state = new ShakeState(camera.Position, camera.Rotation);
        if (!states.TryGetValue(camera, out var list)) states[camera] = list = new List<ShakeState>();
        list.Add(state);

        while (currentShakes >= 1 && !(checkForMinimumValues && strength <= minShakeValue && (shakeAmount != Vector3.Zero || rotationAmount != Vector3.Zero)))
        {
            var t = (float)((FrameClock.Time - startTime) * speed);
            float sin = MathF.Sin(t), cos = MathF.Cos(t), k = strength * scale;
            state.shakePosition = new Vector3(sin * mod1 * shakeAmount.X * k, cos * mod2 * shakeAmount.Y * k, sin * mod3 * shakeAmount.Z * k);
            // Yaw, pitch, roll: about z first, then x, then y.
            state.shakeRotation = Quaternion.CreateFromYawPitchRoll(
                MathHelper.ToRadians(sin * mod2 * rotationAmount.Y * k),
                MathHelper.ToRadians(cos * mod1 * rotationAmount.X * k),
                MathHelper.ToRadians(cos * mod3 * rotationAmount.Z * k));
            camera.WorldToCameraMatrix = Combined(camera, list);

            if (t > TwoPi)
            {
                startTime = FrameClock.Time;
                strength *= 1 - Math.Clamp(decay, 0, 1);
                currentShakes--;
            }
            yield return null;
        }

        shakeCount[camera]--;
        if (shakeCount[camera] > 0) list.Remove(state);
        else
        {
            shaking = false;
            camera.ResetWorldToCameraMatrix();
            list.Clear();
            allCameraShakesCompleted?.Invoke();
        }
        callback?.Invoke();
    }

    /// <summary>The camera's matrix for the mean offset and the averaged tilt of all its running shakes.</summary>
    Matrix Combined(ViewCamera camera, List<ShakeState> list)
    {
        var position = Vector3.Zero;
        foreach (var s in list) position -= s.shakePosition;
        position /= list.Count;

        var sum = new Quaternion(0, 0, 0, 0);
        foreach (var s in list)
            sum = Quaternion.Dot(s.shakeRotation, sum) > 0 ? sum + s.shakeRotation : sum - s.shakeRotation;
        var rotation = sum.Length() > 0.0001f ? Quaternion.Multiply(sum, 1 / sum.Length()) : list[0].shakeRotation;
        rotation = Quaternion.Normalize(rotation);
        return camera.WorldToLocalMatrix * Trs(position, rotation, vOne);
    }

    /// <summary>Translation × rotation × scale, written for row vectors.</summary>
    static Matrix Trs(Vector3 position, Quaternion rotation, Vector3 scale) =>
        Matrix.CreateScale(scale) * Matrix.CreateFromQuaternion(rotation) * Matrix.CreateTranslation(position);

    /// <summary>Stops every shake at once and hands the matrices back; no event, no callback.</summary>
    public void DoCancelShake()
    {
        if (!shaking || cancelling) return;
        shaking = false;
        Routines.StopAll(m_Group);
        foreach (var camera in cameras)
        {
            if (shakeCount.ContainsKey(camera)) shakeCount[camera] = 0;
            camera.ResetWorldToCameraMatrix();
            if (states.TryGetValue(camera, out var list)) list.Clear();
        }
    }

    /// <summary>Eases every camera back to its transform over <paramref name="time"/> seconds; no event, no callback.</summary>
    public void DoCancelShake(float time)
    {
        if (!shaking || cancelling) return;
        Routines.StopAll(m_Group);
        Routines.Start(ResetState(time), m_Group);
    }

    IEnumerator ResetState(float time)
    {
        offsetCache.Clear();
        rotationCache.Clear();
        foreach (var camera in cameras)
        {
            var shown = Matrix.Invert(camera.WorldToLocalMatrix) * camera.WorldToCameraMatrix;
            offsetCache.Add(shown.Translation);
            rotationCache.Add(LookRotationOf(ViewCamera.MirrorZ * Matrix.Invert(shown)));
            if (shakeCount.ContainsKey(camera)) shakeCount[camera] = 0;
            if (states.TryGetValue(camera, out var list)) list.Clear();
        }
        cancelling = true;
        float elapsed = 0;
        while (elapsed < time)
        {
            for (int i = 0; i < cameras.Count; i++)
            {
                var camera = cameras[i];
                var k = Math.Clamp(elapsed / time, 0, 1);
                var position = Vector3.Lerp(offsetCache[i], Vector3.Zero, k);
                var rotation = Quaternion.Slerp(rotationCache[i], camera.Rotation, k);
                camera.WorldToCameraMatrix = camera.WorldToLocalMatrix * Trs(position, rotation, new Vector3(1, 1, -1));
            }
            elapsed += FrameClock.DeltaTime;
            yield return null;
        }
        foreach (var camera in cameras) camera.ResetWorldToCameraMatrix();
        shaking = false;
        cancelling = false;
    }

    /// <summary>The rotation that turns forward (z) onto the matrix's third axis with its second axis as up.</summary>
    static Quaternion LookRotationOf(Matrix m)
    {
        var forward = Vector3.Normalize(new Vector3(m.M31, m.M32, m.M33));
        var up = new Vector3(m.M21, m.M22, m.M23);
        var right = Vector3.Normalize(Vector3.Cross(up, forward));
        up = Vector3.Cross(forward, right);
        var basis = new Matrix(right.X, right.Y, right.Z, 0, up.X, up.Y, up.Z, 0, forward.X, forward.Y, forward.Z, 0, 0, 0, 0, 1);
        return Quaternion.CreateFromRotationMatrix(basis);
    }

    /// <summary>Keeps the decay to two decimals, cut towards zero: 0.257 becomes 0.25, 0.29 becomes 0.28.</summary>
    public void SaveData() => shakeConfig.decay = (int)(shakeConfig.decay * 100) / 100f;

    public void LoadData(int index)
    {
    }
}
