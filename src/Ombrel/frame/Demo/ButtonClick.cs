using Ombrel.Demo;
using Ombrel.Engine;

/// <summary>
/// The demo's row of animation buttons: each plays its state on the four controllers, in order. All but
/// "Idle" start three whole lengths in (a looping state at its start phase, another at its end).
/// </summary>
public sealed class ButtonClick : Behaviour
{
    public Animator? anim, anim2, anim3, anim4;

    void PlayAll(string state, float normalizedTime)
    {
        anim?.Play(state, normalizedTime);
        anim2?.Play(state, normalizedTime);
        anim3?.Play(state, normalizedTime);
        anim4?.Play(state, normalizedTime);
    }

    public void Run() => PlayAll("Run", 3f);
    public void Idle() => PlayAll("Idle", 0f);
    public void Sit() => PlayAll("Sit", 3f);
    public void Walk() => PlayAll("Walk", 3f);
    public void Eat() => PlayAll("Eat", 3f);
    public void Sleep() => PlayAll("Sleep", 3f);
    public void Barking() => PlayAll("Barking", 3f);
    public void Play() => PlayAll("Play", 3f);
    public void Jump() => PlayAll("Jump", 3f);
}
