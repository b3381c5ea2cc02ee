/*
 * Runs emitters in a GameHost for fixed spans of game time and checks the particles they hold
 * afterwards. The Emitter helper builds a scene with a rate of 20 per second and a lifetime of 1
 * second, so the expected counts follow from rate times elapsed time, limited by the lifetime or
 * by MaxParticles. Several counts allow one particle of slack, because an emission close to the
 * end of the span may fall on either side of it.
 */
using System.Numerics;
using Lifeline.Engine.Core;
using Lifeline.Engine.Hosting;
using Lifeline.Engine.Rendering;

namespace Lifeline.Engine.Tests.Rendering;

public class ParticlesTests
{
    /// <summary>
    /// The setup callback runs after the defaults, so a test can override them before the first
    /// frame. LoadScene has to run the builder before it returns, or p would still be null here.
    /// </summary>
    private static Particles Emitter(GameHost host, Action<Particles>? setup = null)
    {
        Particles p = null!;
        host.LoadScene("fx", () =>
        {
            p = new SceneObject("smoke").AddComponent<Particles>();
            p.EmissionRate = 20f;
            p.StartLifetime = 1f;
            setup?.Invoke(p);
        });
        return p;
    }

    [Fact]
    public void A_shown_emitter_plays_and_keeps_rate_times_lifetime_particles_alive()
    {
        var host = GameHost.Create();
        var p = Emitter(host);

        // Half a second at 20 per second gives about 10. After 2.5 seconds births balance deaths
        // at 20 * 1 = 20.
        host.RunSeconds(0.5f);
        Assert.InRange(p.AliveCount, 9, 11);
        host.RunSeconds(2f);

        Assert.True(p.IsPlaying);
        Assert.InRange(p.AliveCount, 19, 21);
        Assert.All(p.Live.ToArray(), q => Assert.True(q.Age < q.Lifetime));
    }

    [Fact]
    public void Emission_stops_at_the_maximum_and_stopped_particles_live_out_their_lifetime()
    {
        var host = GameHost.Create();
        var p = Emitter(host, q => q.MaxParticles = 5);

        // The cap of 5 is reached after about 0.25 s, and at 0.8 s no particle is old enough to
        // die and free a slot.
        host.RunSeconds(0.8f);
        Assert.Equal(5, p.AliveCount);

        p.Stop();
        host.RunSeconds(0.1f);
        Assert.Equal(5, p.AliveCount);
        // At 1.3 s even the youngest, born near 0.25 s, has outlived its second.
        host.RunSeconds(0.4f);
        Assert.Equal(0, p.AliveCount);
    }

    [Theory]
    [InlineData("hidden")]
    [InlineData("not played")]
    [InlineData("time stopped")]
    public void Nothing_is_emitted_while_hidden_unplayed_or_frozen(string situation)
    {
        var host = GameHost.Create();
        var p = Emitter(host, q => q.PlayWhenShown = situation != "not played");
        if (situation == "hidden") p.Object.Hide();
        if (situation == "time stopped") Time.TimeScale = 0f;

        host.RunSeconds(1f);

        Assert.Equal(0, p.AliveCount);
    }

    [Fact]
    public void Particles_leave_along_the_up_axis_and_gravity_pulls_them_down()
    {
        var host = GameHost.Create();
        var p = Emitter(host, q =>
        {
            q.StartSpeed = 5f;
            q.ConeAngle = 0f;
            q.Gravity = 1f;
            q.StartLifetime = 3f;
        });

        host.RunSeconds(0.05f);
        var early = p.Live[0];
        host.RunSeconds(1f);
        // Picks the oldest by age, so the check does not depend on the order of Live.
        var late = p.Live.ToArray().MaxBy(q => q.Age);

        Assert.True(early.Velocity.Y > 4f, $"vy = {early.Velocity.Y}");
        Assert.Equal(0f, early.Velocity.X, 3);
        Assert.True(late.Velocity.Y < 0f, $"after a second of gravity vy = {late.Velocity.Y}");
    }

    [Fact]
    public void A_copy_starts_empty_and_does_not_share_particles_with_its_original()
    {
        var host = GameHost.Create();
        var p = Emitter(host);
        host.RunSeconds(0.5f);
        var before = p.AliveCount;

        var copy = SceneObject.Instantiate(p.Object, new Vector3(5, 0, 0), Quaternion.Identity).GetComponent<Particles>()!;
        Assert.Equal(0, copy.AliveCount);
        // The copy gains about 20 * 0.25 = 5, while the source, only 0.75 s old, has lost none
        // yet.
        host.RunSeconds(0.25f);

        Assert.InRange(copy.AliveCount, 4, 6);
        Assert.True(p.AliveCount > before);
        Assert.All(copy.Live.ToArray(), q => Assert.True(q.Position.X > 4f));
    }

    [Fact]
    public void Hiding_clears_the_particles_and_showing_plays_again()
    {
        var host = GameHost.Create();
        var p = Emitter(host);
        host.RunSeconds(0.5f);
        p.Stop();

        p.Object.Hide();
        Assert.Equal(0, p.AliveCount);
        Assert.DoesNotContain(p, Particles.EnabledEmitters);
        // Showing restarts play despite the earlier Stop, and the count begins again from zero.
        p.Object.Show();
        host.RunSeconds(0.5f);

        Assert.True(p.IsPlaying);
        Assert.InRange(p.AliveCount, 9, 11);
    }
}
