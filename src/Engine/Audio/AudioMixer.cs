namespace Engine;

/// <summary>
/// The engine's own mix. Every voice plays its decoded clip from its first sample to its last at one
/// rate; the sum goes through a <see cref="PeakLimiter"/>, so overlapping voices never clip. The device's
/// thread reads the mix (<see cref="Read"/>) while the game thread starts, stops and sets voices: both
/// hold one lock, for as long as one buffer takes to mix. A stop, a pause or a change of volume glides
/// over a few milliseconds instead of jumping, so none of them ticks.
/// </summary>
internal sealed class AudioMixer
{
    public const int Channels = 2;
    public const float GlideSeconds = 0.005f;

    private readonly object gate = new();
    private readonly List<Voice> sounding = new();
    private readonly PeakLimiter limiter;
    private readonly float glideStep;
    private long framesRead;

    public AudioMixer(int sampleRate)
    {
        SampleRate = sampleRate;
        limiter = new PeakLimiter(sampleRate);
        glideStep = 1f / (GlideSeconds * sampleRate);
    }

    public int SampleRate { get; }

    /// <summary>Frames the device has read so far (any thread).</summary>
    public long FramesRead => Interlocked.Read(ref framesRead);

    /// <summary>Voices that will still be heard: playing, paused or fading out.</summary>
    public int SoundingCount { get { lock (gate) return sounding.Count; } }

    public IAudioVoice CreateVoice(ClipSamples samples) => new Voice(this, samples);

    /// <summary>Fades every voice out, as the output is about to close.</summary>
    public void FadeAll()
    {
        lock (gate)
            foreach (var voice in sounding.ToArray()) voice.FadeOut();
    }

    /// <summary>Fills interleaved stereo frames with the next part of the mix.</summary>
    public void Read(Span<float> frames)
    {
        frames.Clear();
        lock (gate)
        {
            for (int i = sounding.Count - 1; i >= 0; i--)
                if (!sounding[i].MixInto(frames)) sounding.RemoveAt(i);
        }
        limiter.Process(frames);
        Interlocked.Add(ref framesRead, frames.Length / Channels);
    }

    /// <summary>One clip in the mix. Its methods are called on the game thread.</summary>
    private sealed class Voice : IAudioVoice
    {
        private readonly AudioMixer mixer;
        private readonly ClipSamples clip;
        private int position;
        private bool loop, paused, stopping, pausing, disposed;
        private float volume = 1f, gain, target;

        public Voice(AudioMixer mixer, ClipSamples clip) { this.mixer = mixer; this.clip = clip; }

        public void Play(float fromSeconds, bool loop)
        {
            lock (mixer.gate)
            {
                position = FrameAt(fromSeconds);
                this.loop = loop;
                paused = stopping = pausing = false;
                // The first sample is heard at the voice's volume, not faded in: the clip starts as written.
                gain = target = volume;
                if (!mixer.sounding.Contains(this)) mixer.sounding.Add(this);
            }
        }

        public void Stop()
        {
            lock (mixer.gate) FadeOut();
        }

        public void Pause()
        {
            lock (mixer.gate)
            {
                if (stopping || paused) return;
                pausing = true;
                target = 0f;
            }
        }

        public void Resume()
        {
            lock (mixer.gate)
            {
                if (stopping) return;
                paused = pausing = false;
                target = volume;
            }
        }

        public void Seek(float seconds)
        {
            lock (mixer.gate) position = FrameAt(seconds);
        }

        public void SetVolume(float volume)
        {
            lock (mixer.gate)
            {
                this.volume = volume;
                if (!stopping && !pausing && !paused) target = volume;
            }
        }

        /// <summary>
        /// The owner is done with the voice. A clip playing to its end is heard to its last sample; one
        /// that would never end (looping or paused) fades out now.
        /// </summary>
        public void Dispose()
        {
            lock (mixer.gate)
            {
                if (disposed) return;
                disposed = true;
                if (loop || paused || pausing) FadeOut();
            }
        }

        /// <summary>Under the mixer's lock.</summary>
        public void FadeOut()
        {
            if (!mixer.sounding.Contains(this)) return;
            if (paused) { mixer.sounding.Remove(this); return; }
            stopping = true;
            target = 0f;
        }

        private int FrameAt(float seconds) =>
            Math.Clamp((int)MathF.Round(seconds * mixer.SampleRate), 0, clip.Frames);

        /// <summary>Adds this voice into the frames; false once it has nothing more to play.</summary>
        public bool MixInto(Span<float> frames)
        {
            if (paused) return true;
            var data = clip.Data;
            bool stereo = clip.Channels == 2;
            for (int i = 0; i + 1 < frames.Length; i += 2)
            {
                if (position >= clip.Frames)
                {
                    if (!loop || clip.Frames == 0) return false;
                    position = 0;
                }
                if (gain != target)
                    gain = gain < target ? MathF.Min(target, gain + mixer.glideStep) : MathF.Max(target, gain - mixer.glideStep);
                if (gain == 0f && (stopping || pausing))
                {
                    if (stopping) return false;
                    paused = true;
                    pausing = false;
                    return true;
                }
                float left = stereo ? data[2 * position] : data[position];
                float right = stereo ? data[2 * position + 1] : left;
                frames[i] += left * gain;
                frames[i + 1] += right * gain;
                position++;
            }
            return true;
        }
    }
}
