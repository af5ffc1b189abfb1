#!/usr/bin/env python3
"""Draws docs/balance.svg from docs/balance.tsv, which the balance run writes beside docs/balance.md: by stage, the scripted
buyer's win rate (bars) and its median health left (line), both from 0 to 100 %, with the 70 % win-rate target dashed."""
import csv
import pathlib
import sys

here = pathlib.Path(__file__).resolve().parent
source = pathlib.Path(sys.argv[1]) if len(sys.argv) > 1 else here / "balance.tsv"
target = pathlib.Path(sys.argv[2]) if len(sys.argv) > 2 else here / "balance.svg"
rows = list(csv.DictReader(source.open(), delimiter="\t"))

width, height = 640, 320
left, right, top, bottom = 48, 16, 36, 40
plot_w, plot_h = width - left - right, height - top - bottom
step = plot_w / max(1, len(rows))


def y(share):
    return top + plot_h * (1 - float(share))


out = [f'<svg xmlns="http://www.w3.org/2000/svg" width="{width}" height="{height}" font-family="sans-serif" font-size="11">',
       f'<rect width="{width}" height="{height}" fill="#ffffff"/>',
       f'<text x="{left}" y="20" font-size="13" font-weight="bold">Scripted buyer by stage</text>',
       f'<rect x="{width - 250}" y="10" width="10" height="10" fill="#5b8ff9"/><text x="{width - 236}" y="19">win rate</text>',
       f'<line x1="{width - 170}" y1="15" x2="{width - 150}" y2="15" stroke="#e8684a" stroke-width="2.5"/>'
       f'<text x="{width - 146}" y="19">median health left</text>']
for tick in range(0, 101, 25):
    ty = y(tick / 100)
    out.append(f'<line x1="{left}" y1="{ty:.1f}" x2="{width - right}" y2="{ty:.1f}" stroke="#e6e6e6"/>')
    out.append(f'<text x="{left - 6}" y="{ty + 4:.1f}" text-anchor="end">{tick}%</text>')
ty = y(0.7)
out.append(f'<line x1="{left}" y1="{ty:.1f}" x2="{width - right}" y2="{ty:.1f}" stroke="#5b8ff9" stroke-dasharray="4 3"/>')
points = []
for i, row in enumerate(rows):
    x = left + step * i
    bar_y = y(row["WinRate"])
    out.append(f'<rect x="{x + step * 0.2:.1f}" y="{bar_y:.1f}" width="{step * 0.6:.1f}" height="{top + plot_h - bar_y:.1f}" fill="#5b8ff9"/>')
    out.append(f'<text x="{x + step / 2:.1f}" y="{height - bottom + 16}" text-anchor="middle">{row["Stage"]}</text>')
    points.append(f'{x + step / 2:.1f},{y(row["MedianHealthLeft"]):.1f}')
# Separate segments rather than one open path: some renderers close an open path's outline.
for a, b in zip(points, points[1:]):
    (ax, ay), (bx, by) = a.split(","), b.split(",")
    out.append(f'<line x1="{ax}" y1="{ay}" x2="{bx}" y2="{by}" stroke="#e8684a" stroke-width="2.5"/>')
for p in points:
    px, py = p.split(",")
    out.append(f'<circle cx="{px}" cy="{py}" r="3" fill="#e8684a"/>')
out.append(f'<text x="{left + plot_w / 2}" y="{height - 6}" text-anchor="middle">stage</text>')
out.append('</svg>')
target.write_text("\n".join(out) + "\n")
