using System.Numerics;
using Diorama.Tests.TestSupport;

namespace Diorama.Tests.Particles;

public sealed class ParticleSystemTests
{
    [Fact]
    public void A_burst_then_a_rate_for_the_duration_and_particles_die_after_their_lifetime()
    {
        using var root = new FixtureRoot();
        using var h = root.StartGame();
        var fx = new SceneObject(h.game, "fx").AddComponent<ParticleSystem>();
        fx.burst = 5;
        fx.rate = 30;
        fx.duration = 0.5f;
        fx.lifetime = 0.4f;
        fx.gravity = new Vector2(0, -10);
        fx.Play();
        Assert.Equal(5, fx.particleCount);

        h.StepSeconds(0.3f);
        Assert.InRange(fx.particleCount, 5 + 8, 5 + 10);
        Assert.All(fx.particles.ToArray(), p => Assert.True(p.velocity.Y < 2f + 1e-3f)); // gravity pulls

        h.StepSeconds(0.3f);
        Assert.False(fx.isPlaying);
        h.StepSeconds(0.5f);
        Assert.Equal(0, fx.particleCount);
    }

    [Fact]
    public void Colour_and_size_follow_the_particle_life()
    {
        var fx = new ParticleSystem { startColor = Color.white, endColor = Color.black, startSize = 1, endSize = 3 };
        var half = new Particle { age = 0.5f, lifetime = 1f };
        Assert.Equal(new Color(0.5f, 0.5f, 0.5f, 1f), fx.ColorAt(half));
        Assert.Equal(2f, fx.SizeAt(half));
    }

    [Fact]
    public void Playing_again_with_a_smaller_cap_keeps_the_particles_that_fit()
    {
        using var root = new FixtureRoot();
        using var h = root.StartGame();
        var fx = new SceneObject(h.game, "fx").AddComponent<ParticleSystem>();
        fx.burst = 20;
        fx.lifetime = 5f;
        fx.Play();
        fx.maxParticles = 8;
        fx.burst = 0;
        fx.Play();
        Assert.Equal(8, fx.particleCount);
        h.StepSeconds(0.2f);
        Assert.Equal(8, fx.particleCount);
    }
}
