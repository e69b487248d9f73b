/*
 * Checks when a ParticleSystem emits, how its particles age and what clears them, with the
 * headless host supplying time and the random seed. Coins builds the common setup: a burst of 20
 * at time 0, a life of 1 second and half a second of emission. Each test changes that setup before
 * it calls Play or Emit, and its expected counts follow from those numbers.
 */
using System.Numerics;
using BridalStudio.Engine;

namespace BridalStudio.Tests.Engine;

public sealed class ParticleTests : IDisposable
{
    private readonly HeadlessHost _host = new(new RuntimeOptions { Seed = 7 });

    public void Dispose() => _host.Dispose();

    private static ParticleSystem Coins()
    {
        var go = new GameObject("CoinsParticle");
        go.Transform.LocalPosition = new Vector3(540, 960, 0);
        var ps = go.AddComponent<ParticleSystem>();
        ps.Bursts.Add(new ParticleBurst(0f, 20));
        ps.Lifetime = 1f;
        ps.Duration = 0.5f;
        return ps;
    }

    [Fact]
    public void A_burst_appears_on_play_flies_and_dies_after_its_lifetime()
    {
        var ps = Coins();
        ps.Gravity = new Vector2(0, 1000);
        ps.ColorOverLifetime = new[] { Color.White, Color.White.WithAlpha(0) };
        ps.Play();
        Assert.Equal(20, ps.Particles.Count);
        Assert.All(ps.Particles, p => Assert.Equal(new Vector2(540, 960), p.Position));

        // Half a second is the whole Duration but half the Lifetime. Emission has ended while the
        // particles keep the system playing, and a fade from alpha 1 to 0 stands near 0.5.
        _host.Advance(0.5f);
        Assert.False(ps.IsEmitting);
        Assert.True(ps.IsPlaying);
        Assert.All(ps.Particles, p => Assert.InRange(p.Color.A, 0.45f, 0.55f));
        Assert.All(ps.Particles, p => Assert.True(p.Velocity.Y > 0, "gravity has turned every coin downwards"));

        // This brings the total to 1.05 seconds, just past the 1 second life, so the last particle
        // is gone and the system stops by itself.
        _host.Advance(0.55f);
        Assert.Empty(ps.Particles);
        Assert.False(ps.IsPlaying);

        ps.Play();
        Assert.Equal(20, ps.Particles.Count);
    }

    [Fact]
    public void A_looping_system_emits_every_cycle_until_stopped_and_stop_can_clear()
    {
        var ps = Coins();
        ps.Looping = true;
        ps.EmissionRate = 10;
        ps.Lifetime = 5f;
        ps.Play();
        _host.Advance(1f);
        // Bursts at 0, 0.5 and 1 second give 60, and a rate of 10 for one second adds 10, or 9 if
        // the last is not yet due. With a 5 second life none has died, so the count equals what
        // was emitted.
        Assert.InRange(ps.Particles.Count, 20 * 3 + 9, 20 * 3 + 10);

        ps.Stop();
        int alive = ps.Particles.Count;
        _host.Advance(1f);
        // A plain Stop ends emission but leaves living particles alone. They are at most 2 seconds
        // old here, so none dies of age.
        Assert.Equal(alive, ps.Particles.Count);
        ps.Stop(clear: true);
        Assert.Empty(ps.Particles);
    }

    [Fact]
    public void The_same_seed_gives_the_same_particles()
    {
        Vector2[] Run()
        {
            // Each run makes its own host before calling Coins, so the random sequence starts
            // again from the same seed.
            using var host = new HeadlessHost(new RuntimeOptions { Seed = 42 });
            var ps = Coins();
            // The wide spread and the speed range make positions depend on random numbers; without
            // them the two runs would match whatever the seed.
            ps.Spread = 360;
            ps.StartSpeed = new FloatRange(100, 400);
            ps.Play();
            host.Advance(0.25f);
            return ps.Particles.Select(p => p.Position).ToArray();
        }
        Assert.Equal(Run(), Run());
    }

    [Fact]
    public void Emit_respects_the_particle_cap_and_hiding_the_object_clears_it()
    {
        var ps = Coins();
        ps.MaxParticles = 5;
        // Emit works without Play. Of the 12 asked for, only the 5 that fit under MaxParticles are
        // made.
        ps.Emit(12);
        Assert.Equal(5, ps.Particles.Count);
        ps.GameObject.SetActive(false);
        Assert.Empty(ps.Particles);
        Assert.False(ps.IsPlaying);
    }
}
