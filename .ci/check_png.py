"""Exits 0 when the PNG exists, is opaque (every alpha byte 255) and is not a single flat colour; else prints why."""
import struct
import sys
import zlib


def unfiltered_rows(raw: bytes, height: int, stride: int, bpp: int):
    prev = bytearray(stride)
    for r in range(height):
        ftype = raw[r * (stride + 1)]
        line = bytearray(raw[r * (stride + 1) + 1:(r + 1) * (stride + 1)])
        if ftype == 1:
            for i in range(bpp, stride):
                line[i] = (line[i] + line[i - bpp]) & 0xFF
        elif ftype == 2:
            for i in range(stride):
                line[i] = (line[i] + prev[i]) & 0xFF
        elif ftype == 3:
            for i in range(stride):
                a = line[i - bpp] if i >= bpp else 0
                line[i] = (line[i] + (a + prev[i]) // 2) & 0xFF
        elif ftype == 4:
            for i in range(stride):
                a = line[i - bpp] if i >= bpp else 0
                b = prev[i]
                c = prev[i - bpp] if i >= bpp else 0
                p = a + b - c
                pa, pb, pc = abs(p - a), abs(p - b), abs(p - c)
                line[i] = (line[i] + (a if pa <= pb and pa <= pc else (b if pb <= pc else c))) & 0xFF
        prev = line
        yield line


def check(path: str) -> str | None:
    try:
        data = open(path, "rb").read()
    except OSError as e:
        return f"unreadable ({e.strerror})"
    if data[:8] != b"\x89PNG\r\n\x1a\n":
        return "not a PNG"
    pos, idat, width, height, depth, colour = 8, b"", 0, 0, 8, 6
    while pos < len(data):
        length, kind = struct.unpack(">I4s", data[pos:pos + 8])
        body = data[pos + 8:pos + 8 + length]
        if kind == b"IHDR":
            width, height, depth, colour = struct.unpack(">IIBB", body[:10])
        elif kind == b"IDAT":
            idat += body
        pos += 12 + length
    if depth != 8 or colour not in (0, 2, 4, 6):
        return f"unexpected format (bit depth {depth}, colour type {colour})"
    channels = {0: 1, 2: 3, 4: 2, 6: 4}[colour]
    has_alpha = colour in (4, 6)
    stride = width * channels
    samples = set()
    for r, line in enumerate(unfiltered_rows(zlib.decompress(idat), height, stride, channels)):
        if has_alpha and line[channels - 1::channels].count(255) != width:
            return f"translucent: row {r} has alpha below 255"
        for x in range(0, width, max(1, width // 16)):
            samples.add(bytes(line[x * channels:(x + 1) * channels]))
    return None if len(samples) > 1 else "one flat colour"


if __name__ == "__main__":
    problem = check(sys.argv[1])
    if problem:
        print(f"{sys.argv[1]}: {problem}")
    sys.exit(1 if problem else 0)
