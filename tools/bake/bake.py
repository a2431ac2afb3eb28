"""Bakes the office's light with Cycles: run by bake.sh as
    blender -b --factory-startup --python tools/bake/bake.py -- OUT_DIR ASSETS_DIR [--samples N] [--threads N] [--render V ...]

Reads what the exporter wrote to OUT_DIR (office.gltf, office.json, office.hash, cameras.json) and writes
ASSETS_DIR/lightmaps/office.png (the atlas) and office.txt (the manifest the game reads). With --render it also
renders those viewpoints with Cycles, for comparing with the game's own picture.

Light is kept as the game multiplies it in: M = (exposure * L) ** (1 / 2.2), L the baked diffuse light
(direct and indirect, without the surface's own colour), halved in the 8-bit picture so that it reaches 2.
"""
import json
import math
import os
import struct
import sys
import time
import zlib

import bpy
import numpy as np
from mathutils import Matrix

# Debian's Blender 3.4 glTF importer still reads numpy's long-gone alias.
if "bool" not in vars(np):
    np.bool = bool

# Light powers (W) per unit of a lamp's intensity, and the sky's emission strength; the exposure turns baked
# light into the game's level. Tuned against the game's pictures at the viewpoints.
PANEL_WATTS = 42.0
POINT_WATTS = 30.0
SKY_STRENGTH = 2.2
EXPOSURE = 1.35
GAMMA = 2.2
# A probe whose brightest face is darker than this is inside a solid.
DARK_PROBE = 0.03
# Texels of smoothing (see smooth).
DIRECT_SIGMA = 0.8
INDIRECT_SIGMA = 3.0
# glTF is y up; Blender is z up: (x, y, z) -> (x, -z, y).
TO_BLENDER = Matrix(((1, 0, 0, 0), (0, 0, -1, 0), (0, 1, 0, 0), (0, 0, 0, 1)))


def arguments():
    argv = sys.argv[sys.argv.index("--") + 1:]
    out, assets = argv[0], argv[1]
    options = {"samples": 128, "threads": 4, "render": []}
    i = 2
    while i < len(argv):
        if argv[i] == "--render":
            options["render"].append(int(argv[i + 1]))
        else:
            options[argv[i][2:]] = int(argv[i + 1])
        i += 2
    return out, assets, options


def linear(srgb):
    c = srgb / 255.0
    return c / 12.92 if c <= 0.04045 else ((c + 0.055) / 1.055) ** 2.4


def to_blender(p):
    return (p[0], -p[2], p[1])


def texture_image(assets, name):
    for folder in ("textures", "pictures"):
        path = os.path.join(assets, folder, name + ".png")
        if os.path.exists(path):
            return bpy.data.images.load(path, check_existing=True)
    raise FileNotFoundError(name)


def build_material(material, spec, assets, atlas, glow):
    """Diffuse of the surface's colour (times its texture), its glow (with glow, for the camera only: the lamps
    stand for it in the light), the sky's emission lighting the room; the atlas as the active node for the bake."""
    material.use_nodes = True
    nodes, links = material.node_tree.nodes, material.node_tree.links
    nodes.clear()
    output = nodes.new("ShaderNodeOutputMaterial")
    albedo = [linear(c) for c in spec["albedo"]] + [1.0]
    colour = None
    alpha = None
    if spec["texture"]:
        uv = nodes.new("ShaderNodeUVMap")
        uv.uv_map = "UVMap"
        image = nodes.new("ShaderNodeTexImage")
        image.image = texture_image(assets, spec["texture"])
        links.new(uv.outputs["UV"], image.inputs["Vector"])
        tint = nodes.new("ShaderNodeMixRGB")
        tint.blend_type = "MULTIPLY"
        tint.inputs["Fac"].default_value = 1.0
        links.new(image.outputs["Color"], tint.inputs["Color1"])
        tint.inputs["Color2"].default_value = albedo
        colour = tint.outputs["Color"]
        alpha = image.outputs["Alpha"]
    path = nodes.new("ShaderNodeLightPath")
    if spec["unlit"]:
        emission = nodes.new("ShaderNodeEmission")
        if colour is not None:
            links.new(colour, emission.inputs["Color"])
        strength = nodes.new("ShaderNodeMath")
        strength.operation = "MULTIPLY_ADD"
        # Camera rays see the sky as it is drawn; the room is lit by it at SKY_STRENGTH.
        links.new(path.outputs["Is Camera Ray"], strength.inputs[0])
        strength.inputs[1].default_value = 1.0 - SKY_STRENGTH
        strength.inputs[2].default_value = SKY_STRENGTH
        links.new(strength.outputs["Value"], emission.inputs["Strength"])
        shader = emission.outputs["Emission"]
    else:
        diffuse = nodes.new("ShaderNodeBsdfDiffuse")
        if colour is not None:
            links.new(colour, diffuse.inputs["Color"])
        else:
            diffuse.inputs["Color"].default_value = albedo
        shader = diffuse.outputs["BSDF"]
        if glow and any(spec["emissive"]):
            emission = nodes.new("ShaderNodeEmission")
            emission.inputs["Color"].default_value = [linear(c) for c in spec["emissive"]] + [1.0]
            links.new(path.outputs["Is Camera Ray"], emission.inputs["Strength"])
            add = nodes.new("ShaderNodeAddShader")
            links.new(shader, add.inputs[0])
            links.new(emission.outputs["Emission"], add.inputs[1])
            shader = add.outputs["Shader"]
    if alpha is not None:
        clear = nodes.new("ShaderNodeBsdfTransparent")
        mix = nodes.new("ShaderNodeMixShader")
        links.new(alpha, mix.inputs["Fac"])
        links.new(clear.outputs["BSDF"], mix.inputs[1])
        links.new(shader, mix.inputs[2])
        shader = mix.outputs["Shader"]
        material.blend_method = "CLIP"
    links.new(shader, output.inputs["Surface"])
    target = nodes.new("ShaderNodeTexImage")
    target.image = atlas
    nodes.active = target


def add_lights(lights):
    for i, light in enumerate(lights):
        r, g, b = light["color"]
        if "panel" in light:
            data = bpy.data.lights.new(f"panel{i}", "AREA")
            data.shape = "RECTANGLE"
            data.size, data.size_y = light["panel"]["size"]
            data.energy = PANEL_WATTS * light["intensity"]
            at = light["panel"]["position"]
        else:
            data = bpy.data.lights.new(f"lamp{i}", "POINT")
            data.shadow_soft_size = 0.05
            data.energy = POINT_WATTS * light["intensity"]
            at = light["position"]
        data.color = (r, g, b)
        obj = bpy.data.objects.new(data.name, data)
        obj.location = to_blender(at)
        bpy.context.scene.collection.objects.link(obj)


def build_materials(inputs, assets, atlas, glow):
    specs = {m["name"]: m for m in inputs["materials"]}
    for material in bpy.data.materials:
        if material.name in specs or material.name == "probe":
            spec = specs.get(material.name, {"albedo": [255, 255, 255], "texture": None, "emissive": [0, 0, 0], "unlit": False})
            build_material(material, spec, assets, atlas, glow)


def setup(out, assets, options, inputs):
    bpy.ops.wm.read_factory_settings(use_empty=True)
    bpy.ops.import_scene.gltf(filepath=os.path.join(out, "office.gltf"))
    scene = bpy.context.scene
    scene.render.engine = "CYCLES"
    scene.cycles.device = "CPU"
    scene.render.threads_mode = "FIXED"
    scene.render.threads = options["threads"]
    scene.cycles.samples = options["samples"]
    scene.cycles.use_denoising = False
    scene.cycles.max_bounces = 4
    scene.cycles.diffuse_bounces = 3
    scene.cycles.glossy_bounces = 0
    scene.cycles.transparent_max_bounces = 4
    scene.world = bpy.data.worlds.new("dark")
    scene.world.color = (0, 0, 0)
    width, height = inputs["atlas"]
    atlas = bpy.data.images.new("atlas", width, height, float_buffer=True, alpha=False)
    build_materials(inputs, assets, atlas, glow=False)
    for obj in scene.objects:
        if obj.type != "MESH":
            continue
        name = obj.data.name
        layers = obj.data.uv_layers
        if len(layers) > 1:
            layers.active = layers[1]
        if name.startswith(("decals", "probes")):
            # Decals lie on a wall and probes float in the air: they take light but neither cast nor pass it on.
            obj.visible_shadow = obj.visible_diffuse = obj.visible_glossy = obj.visible_transmission = False
        if name.startswith("probes"):
            obj.visible_camera = False
    add_lights(inputs["lights"])
    return atlas


def bake(atlas, kind, passes=None):
    scene = bpy.context.scene
    bpy.ops.object.select_all(action="DESELECT")
    targets = [o for o in scene.objects if o.type == "MESH" and not o.data.name.startswith("sky")]
    for o in targets:
        o.select_set(True)
    bpy.context.view_layer.objects.active = targets[0]
    scene.render.bake.margin = 2
    scene.render.bake.margin_type = "EXTEND"
    scene.render.bake.use_clear = True
    if passes:
        bpy.ops.object.bake(type=kind, pass_filter=passes, margin=2, use_clear=True)
    else:
        bpy.ops.object.bake(type=kind, margin=2, use_clear=True)
    width, height = atlas.size
    pixels = np.empty(width * height * 4, dtype=np.float32)
    atlas.pixels.foreach_get(pixels)
    # Blender's rows run bottom up; the game's top down.
    return pixels.reshape(height, width, 4)[::-1, :, :3].copy()


def bake_light(atlas, options):
    """The direct light from Blender's diffuse bake, and the bounced light as the whole light less it. Blender 3.4's
    diffuse bake of indirect light alone comes out several times darker than a render's indirect pass of the same
    place; the combined bake, divided by the surface colour baked alike, agrees with the render: so the whole light
    is taken from those two. Where a surface is too dark to divide by, its light is its direct light."""
    scene = bpy.context.scene
    direct = bake(atlas, "DIFFUSE", {"DIRECT"})
    combined = bake(atlas, "COMBINED")
    scene.cycles.samples = 16
    colour = bake(atlas, "DIFFUSE", {"COLOR"})
    scene.cycles.samples = options["samples"]
    whole = np.where(colour > 0.02, combined / np.maximum(colour, 0.02), direct)
    return direct, np.clip(whole - direct, 0.0, 8.0)


def chart_ids(inputs, shape):
    """Each chart's own texels (inside its padding) numbered from 1; padding and free texels 0."""
    ids = np.zeros(shape, dtype=np.int32)
    pad = inputs["padding"]
    rects = []
    for s in inputs["shapes"]:
        for (x, y), (w, h) in zip(s["charts"], s["sizes"]):
            rects.append((x + pad, y + pad, w - 2 * pad, h - 2 * pad))
    for i, (x, y, w, h) in enumerate(rects, start=1):
        ids[y:y + h, x:x + w] = i
    return ids, rects


def blur_along(light, ids, axis, sigma):
    """One pass of a Gaussian along an axis that reads only texels of the same chart."""
    radius = int(math.ceil(2.5 * sigma))
    total = np.zeros_like(light)
    weight = np.zeros(ids.shape, dtype=np.float32)
    for d in range(-radius, radius + 1):
        near = np.roll(light, -d, axis=axis)
        same = (np.roll(ids, -d, axis=axis) == ids) & (ids > 0)
        w = math.exp(-d * d / (2 * sigma * sigma)) * same
        total += near * w[:, :, None]
        weight += w
    return np.where(weight[:, :, None] > 0, total / np.maximum(weight, 1e-6)[:, :, None], light)


def smooth(light, ids, sigma):
    """Cycles' noise smoothed without OpenImageDenoise: a Gaussian over each chart's own texels only, so that
    light never runs across a chart's edge (a wall's corner, a shelf's front)."""
    return blur_along(blur_along(light, ids, 1, sigma), ids, 0, sigma)


def refill_padding(light, rects, pad):
    """The padding copies each chart's edge again, for the game's bilinear filter."""
    for x, y, w, h in rects:
        for k in range(1, pad + 1):
            light[y - k, x:x + w] = light[y, x:x + w]
            light[y + h - 1 + k, x:x + w] = light[y + h - 1, x:x + w]
            light[y - pad:y + h + pad, x - k] = light[y - pad:y + h + pad, x]
            light[y - pad:y + h + pad, x + w - 1 + k] = light[y - pad:y + h + pad, x + w - 1]
    return light


def encode(light):
    return np.power(np.maximum(light * EXPOSURE, 0.0), 1.0 / GAMMA)


def write_png(path, rgb):
    height, width, _ = rgb.shape
    raw = b"".join(b"\x00" + rgb[y].tobytes() for y in range(height))

    def chunk(kind, data):
        return struct.pack(">I", len(data)) + kind + data + struct.pack(">I", zlib.crc32(kind + data) & 0xFFFFFFFF)

    with open(path, "wb") as f:
        f.write(b"\x89PNG\r\n\x1a\n")
        f.write(chunk(b"IHDR", struct.pack(">IIBBBBB", width, height, 8, 2, 0, 0, 0)))
        f.write(chunk(b"IDAT", zlib.compress(raw, 9)))
        f.write(chunk(b"IEND", b""))


def write_lightmap(assets, inputs, geometry, light):
    folder = os.path.join(assets, "lightmaps")
    os.makedirs(folder, exist_ok=True)
    m = encode(light)
    block = inputs["whiteBlock"]
    m[:block, :block] = 1.0
    lines = [
        f"atlas {light.shape[1]} {light.shape[0]}",
        f"density {inputs['density']}",
        f"padding {inputs['padding']}",
        f"geometry {geometry}",
        "scenes " + " ".join(inputs["scenes"]),
    ]
    for shape in inputs["shapes"]:
        c = shape["centre"]
        charts = " ".join(f"{x} {y}" for x, y in shape["charts"])
        if shape["spot"]:
            lines.append(f"spot {shape['path']} {c[0]:.5f} {c[1]:.5f} {c[2]:.5f} {charts}")
        else:
            lines.append(f"shape {shape['path']} {c[0]:.5f} {c[1]:.5f} {c[2]:.5f} {len(shape['charts'])} {charts}")
    for probe in inputs["probes"]:
        faces = [m[y:y + 2, x:x + 2].reshape(-1, 3).mean(axis=0) for x, y in probe["faces"]]
        # A probe shut inside a solid (a coin resting inside the vending machine) saw no light at all: what is lit
        # there takes the nearest probe that did.
        if max(f.max() for f in faces) < DARK_PROBE:
            continue
        values = [f"{v:.5f}" for v in probe["position"]] + [f"{v:.4f}" for f in faces for v in f]
        lines.append("probe " + " ".join(values))
    with open(os.path.join(folder, "office.txt"), "w") as f:
        f.write("\n".join(lines) + "\n")
    write_png(os.path.join(folder, "office.png"), np.clip(np.round(m / 2.0 * 255.0), 0, 255).astype(np.uint8))


def render(out, cameras, viewpoint, samples):
    scene = bpy.context.scene
    for o in scene.objects:
        if o.type == "MESH" and o.data.name.startswith("probes"):
            o.hide_render = True
    spec = next(c for c in cameras if c["viewpoint"] == viewpoint)
    data = bpy.data.cameras.new(f"view{viewpoint}")
    data.sensor_fit = "VERTICAL"
    data.angle_y = math.radians(spec["fov"])
    data.clip_start = 0.02
    camera = bpy.data.objects.new(data.name, data)
    scene.collection.objects.link(camera)
    m = spec["matrix"]
    # The exporter's matrix is row-vector (translation in the last row): transpose for Blender's columns. A camera
    # looks down its -z with +y up in glTF and in Blender alike: only its world turns z up.
    pose = Matrix([[m[c * 4 + r] for c in range(4)] for r in range(4)])
    camera.matrix_world = TO_BLENDER @ pose
    scene.camera = camera
    scene.render.resolution_x, scene.render.resolution_y = 1280, 720
    scene.cycles.samples = samples
    scene.view_settings.view_transform = "Standard"
    scene.view_settings.exposure = math.log2(EXPOSURE)
    scene.render.image_settings.file_format = "PNG"
    scene.render.filepath = os.path.join(out, f"cycles-viewpoint-{viewpoint}.png")
    bpy.ops.render.render(write_still=True)


def main():
    out, assets, options = arguments()
    with open(os.path.join(out, "office.json")) as f:
        inputs = json.load(f)
    with open(os.path.join(out, "office.hash")) as f:
        geometry = f.read().strip()
    clock = time.time()
    atlas = setup(out, assets, options, inputs)
    raws = {p: os.path.join(out, f"{p}.npy") for p in ("direct", "indirect")}
    if not options.get("reuse"):
        direct, indirect = bake_light(atlas, options)
        np.save(raws["direct"], direct)
        np.save(raws["indirect"], indirect)
    direct, indirect = np.load(raws["direct"]), np.load(raws["indirect"])
    ids, rects = chart_ids(inputs, direct.shape[:2])
    light = smooth(direct, ids, DIRECT_SIGMA) + smooth(indirect, ids, INDIRECT_SIGMA)
    light = refill_padding(light, rects, inputs["padding"])
    write_lightmap(assets, inputs, geometry, light)
    print(f"Baked {light.shape[1]}x{light.shape[0]} texels in {time.time() - clock:.0f} s")
    if options["render"]:
        build_materials(inputs, assets, atlas, glow=True)
        with open(os.path.join(out, "cameras.json")) as f:
            cameras = json.load(f)
        for viewpoint in options["render"]:
            clock = time.time()
            render(out, cameras, viewpoint, options["samples"])
            print(f"Rendered viewpoint {viewpoint} in {time.time() - clock:.0f} s")


main()
