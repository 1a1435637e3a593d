"""The blank portrait of a chat that the story has deleted."""

from ..pictures import save_picture
from ._drawing import MEDIA, box, dot, oval, picture


def make():
    figure = dot(140, 112, 48, "#7b859e") + oval(140, 272, 96, 98, "#7b859e")
    save_picture(MEDIA / "picture/avatar_geloescht.png", picture(280, 280, box(0, 0, 280, 280, "#39425a"), figure))
