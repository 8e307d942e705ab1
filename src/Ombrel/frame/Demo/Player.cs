using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;
using Ombrel.Demo;
using Ombrel.Engine;

/// <summary>
/// The demo's character controller: walks forward on the vertical axis, steers on the horizontal one only
/// while going forward, and runs three times as fast with the left Shift held; "1" sends it back to idle.
/// </summary>
public sealed class Player : Behaviour
{
    public Animator? anim;
    public Rigidbody? rbody;
    public float inputH;
    public float inputV;
    public bool run;

    public IDemoInput Input { get; set; } = DeviceInput.Device;

    public override void Start()
    {
        anim = Scene.GetBehaviour<Animator>(Widget);
        rbody = Scene.GetBehaviour<Rigidbody>(Widget);
        run = false;
    }

    public override void Update(float deltaTime)
    {
        if (Input.GetKeyDown(Keys.D1)) anim?.Play("idle", 0f);
        run = Input.GetKey(Keys.LeftShift);
        inputH = Input.GetAxis("Horizontal");
        inputV = Input.GetAxis("Vertical");
        anim?.SetFloat("inputH", inputH);
        anim?.SetFloat("inputV", inputV);
        anim?.SetBool("run", run);

        var forward = inputV * 50f * deltaTime;
        var sideways = 0f;
        if (forward > 0f)
        {
            sideways = inputH * 20f * deltaTime;
            if (run)
            {
                sideways *= 3f;
                forward *= 3f;
            }
        }
        if (rbody != null) rbody.velocity = new Vector3(sideways, 0f, forward);
    }
}
