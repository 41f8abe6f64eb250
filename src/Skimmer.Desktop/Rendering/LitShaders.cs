using System.Numerics;
using Raylib_cs;
using Skimmer.Engine.Rendering;

namespace Skimmer.Desktop.Rendering;

/// <summary>
/// The lit, fogged shader in one variant per surface, with and without a glowing rim, so each primitive
/// pays only for the shading it shows: a software renderer runs every line of a shader on every pixel,
/// whichever way a branch goes. A frame's shared values go to every variant; a primitive's own go to its
/// variant only when they differ from what it last had.
/// </summary>
internal sealed unsafe class LitShaders : IDisposable
{
    private readonly Variant[] _variants = new Variant[6];

    public LitShaders()
    {
        for (var i = 0; i < _variants.Length; i++)
        {
            _variants[i] = new Variant((Surface)(i / 2), glowing: i % 2 == 1);
        }
    }

    /// <summary>The variant of plain lit surfaces, the one most primitives use.</summary>
    public Shader Plain => _variants[0].Shader;

    /// <summary>Sets what is the same for every primitive of a frame in every variant.</summary>
    public void SetFrame(Vector3 sun, Vector3 ambient, Vector3 eye, Vector3 groundOrigin, Vector4 fog, float fogStart, float fogEnd, float time)
    {
        foreach (var variant in _variants)
        {
            variant.SetFrame(sun, ambient, eye, groundOrigin, fog, fogStart, fogEnd, time);
        }
    }

    /// <summary>The variant for a primitive, its own values set.</summary>
    public Shader For(Surface surface, bool emissive, float glow, Vector3 size)
    {
        var kind = Math.Clamp((int)surface, 0, 2);
        var variant = _variants[kind * 2 + (glow > 0f ? 1 : 0)];
        variant.SetPrimitive(emissive, glow, size);
        return variant.Shader;
    }

    public void Dispose()
    {
        foreach (var variant in _variants)
        {
            Raylib.UnloadShader(variant.Shader);
        }
    }

    private sealed class Variant
    {
        private readonly int _sunLoc, _ambientLoc, _emissiveLoc, _viewPosLoc, _groundOriginLoc, _fogColorLoc, _fogStartLoc, _fogEndLoc;
        private readonly int _glowLoc, _surfaceSizeLoc, _timeLoc;
        private readonly bool _sized;
        private float _emissive = -1f;
        private float _glow = -1f;
        private Vector3 _size = new(-1f);

        public Variant(Surface surface, bool glowing)
        {
            var defines = "#version 330\n" + surface switch
            {
                Surface.Terrain => "#define TERRAIN\n",
                Surface.Water => "#define WATER\n",
                _ => "",
            } + (glowing ? "#define GLOW\n" : "");
            Shader = Raylib.LoadShaderFromMemory(defines + ShaderSource.LitVertex, defines + ShaderSource.LitFragment);
            _sized = surface == Surface.Water;
            _sunLoc = Raylib.GetShaderLocation(Shader, "sunDirection");
            _ambientLoc = Raylib.GetShaderLocation(Shader, "ambient");
            _emissiveLoc = Raylib.GetShaderLocation(Shader, "emissive");
            _viewPosLoc = Raylib.GetShaderLocation(Shader, "viewPos");
            _groundOriginLoc = Raylib.GetShaderLocation(Shader, "groundOrigin");
            _fogColorLoc = Raylib.GetShaderLocation(Shader, "fogColor");
            _fogStartLoc = Raylib.GetShaderLocation(Shader, "fogStart");
            _fogEndLoc = Raylib.GetShaderLocation(Shader, "fogEnd");
            _glowLoc = Raylib.GetShaderLocation(Shader, "glow");
            _surfaceSizeLoc = Raylib.GetShaderLocation(Shader, "surfaceSize");
            _timeLoc = Raylib.GetShaderLocation(Shader, "time");
        }

        public Shader Shader { get; }

        public void SetFrame(Vector3 sun, Vector3 ambient, Vector3 eye, Vector3 groundOrigin, Vector4 fog, float fogStart, float fogEnd, float time)
        {
            Raylib.SetShaderValue(Shader, _sunLoc, &sun, ShaderUniformDataType.Vec3);
            Raylib.SetShaderValue(Shader, _ambientLoc, &ambient, ShaderUniformDataType.Vec3);
            Raylib.SetShaderValue(Shader, _viewPosLoc, &eye, ShaderUniformDataType.Vec3);
            Raylib.SetShaderValue(Shader, _groundOriginLoc, &groundOrigin, ShaderUniformDataType.Vec3);
            Raylib.SetShaderValue(Shader, _fogColorLoc, &fog, ShaderUniformDataType.Vec4);
            Raylib.SetShaderValue(Shader, _fogStartLoc, &fogStart, ShaderUniformDataType.Float);
            Raylib.SetShaderValue(Shader, _fogEndLoc, &fogEnd, ShaderUniformDataType.Float);
            Raylib.SetShaderValue(Shader, _timeLoc, &time, ShaderUniformDataType.Float);
        }

        public void SetPrimitive(bool emissive, float glow, Vector3 size)
        {
            var value = emissive ? 1f : 0f;
            if (value != _emissive)
            {
                _emissive = value;
                Raylib.SetShaderValue(Shader, _emissiveLoc, &value, ShaderUniformDataType.Float);
            }
            if (glow != _glow)
            {
                _glow = glow;
                Raylib.SetShaderValue(Shader, _glowLoc, &glow, ShaderUniformDataType.Float);
            }
            if (_sized && size != _size)
            {
                _size = size;
                Raylib.SetShaderValue(Shader, _surfaceSizeLoc, &size, ShaderUniformDataType.Vec3);
            }
        }
    }
}
