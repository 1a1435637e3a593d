"""The logos that stand in for a group's name, above its chat and on its profile."""

from ..pictures import save_picture, svg
from ._drawing import MEDIA

# Drawn at 460 x 104 and saved at twice that, for sharp edges on dense screens.
CREW = (
    '<path d="M44 30 0 14v32zM44 30l44-16v32z" fill="#FFD166" opacity=".45"/>'
    '<path d="M28 96l6-56h20l6 56z" fill="#FFF6E3"/>'
    '<path d="M32.7 52h22.6l1.2 12h-25zM30.1 76h27.8l1.2 11H28.9z" fill="#EE6559"/>'
    '<path d="M35 22h18v18H35z" fill="#FFD166"/>'
    '<path d="M31 22 44 9l13 13z" fill="#EE6559"/>'
    '<text x="104" y="72" font-family="Noto Serif, serif" font-size="56" font-weight="700" font-style="italic"'
    ' fill="#FFD166">Team Berta</text>'
)


def make():
    save_picture(MEDIA / "picture/logo_crew.png", svg(920, 208, f'<g transform="scale(2)">{CREW}</g>'))
