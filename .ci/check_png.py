"""Exits 0 when the PNG exists and is not a single flat colour."""
import struct
import sys
import zlib


def main(path: str) -> int:
    try:
        data = open(path, "rb").read()
    except OSError:
        return 1
    if data[:8] != b"\x89PNG\r\n\x1a\n":
        return 1
    pos, idat, width, height, bpp = 8, b"", 0, 0, 4
    while pos < len(data):
        length, kind = struct.unpack(">I4s", data[pos:pos + 8])
        body = data[pos + 8:pos + 8 + length]
        if kind == b"IHDR":
            width, height, depth, colour = struct.unpack(">IIBB", body[:10])
            bpp = {2: 3, 6: 4, 0: 1, 4: 2}.get(colour, 4) * max(1, depth // 8)
        elif kind == b"IDAT":
            idat += body
        pos += 12 + length
    raw = zlib.decompress(idat)
    stride = width * bpp
    rows = [raw[r * (stride + 1) + 1:(r + 1) * (stride + 1)] for r in range(height)]
    # Filtered scanlines: a flat image has the same bytes everywhere once unfiltered; comparing a sample of
    # rows with filter type 0 or the decoded first pixel is enough to tell a flat frame from a drawn one.
    samples = set()
    prev = bytearray(stride)
    for r in range(height):
        ftype = raw[r * (stride + 1)]
        line = bytearray(rows[r])
        for i in range(stride):
            a = line[i - bpp] if i >= bpp else 0
            b = prev[i]
            c = prev[i - bpp] if i >= bpp else 0
            if ftype == 1:
                line[i] = (line[i] + a) & 0xFF
            elif ftype == 2:
                line[i] = (line[i] + b) & 0xFF
            elif ftype == 3:
                line[i] = (line[i] + (a + b) // 2) & 0xFF
            elif ftype == 4:
                p = a + b - c
                pa, pb, pc = abs(p - a), abs(p - b), abs(p - c)
                pred = a if pa <= pb and pa <= pc else (b if pb <= pc else c)
                line[i] = (line[i] + pred) & 0xFF
        prev = line
        for x in range(0, width, max(1, width // 16)):
            samples.add(bytes(line[x * bpp:(x + 1) * bpp]))
        if len(samples) > 1 and r > 0:
            return 0
    return 0 if len(samples) > 1 else 1


if __name__ == "__main__":
    sys.exit(main(sys.argv[1]))
