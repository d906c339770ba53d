// The framings. A place is drawn 1080 by 1920 with its horizon near 1100, and cards and banners show a band of it.
import { FIGURE_HEIGHT, figure } from './draw/figure.mjs';
import { vignette } from './draw/indoors.mjs';
import { WIDTH } from './draw/outdoors.mjs';
import { INK, at, rect, rightward } from './draw/svg.mjs';

export const shot = (height, draw) => ({ width: WIDTH, height, draw });

/** The figure with its middle at `x`, cut off by the line `y`. */
export const posed = (person, mood, t, x, y, scale) => at(x - 430 * scale, y - FIGURE_HEIGHT * scale, scale, figure(person, mood, t));

export const place = draw => shot(1920, draw);
export const photo = draw => shot(810, t => [draw(t), vignette()]);
export const emotion = (person, mood) => shot(1540, t => posed(person, mood, t, 540, 1540, 1.24));

export const card = ({ person, backdrop }) =>
  shot(1440, t => [at(0, -140, 1, backdrop(t)), posed(person, person.mood, t, 520, 1440, 1.04)]);
export const head = ({ person, backdrop }) => shot(1080, () => [at(0, -200, 1, backdrop(0)), at(-145, 105, 1.48, figure(person))]);
export const poster = ({ person, backdrop }) => place(t => [backdrop(t), posed(person, person.mood, t, 530, 1920, 1.24)]);

/** A landscape with the figure on the right, and shade on the left for a caption. */
export const banner = (person, backdrop, height) =>
  shot(height, () => [
    at(0, height - 1190, 1, backdrop(0)),
    rightward([`${INK}C4`, `${INK}94`, `${INK}00`], paint => rect(0, 0, 860, height, paint)),
    posed(person, person.mood, 0, 790, height * 1.28, height / 960),
  ]);

export const cover = ({ person, backdrop }) => shot(810, () => [at(0, -420, 1, backdrop(0)), posed(person, 'smile', 0, 520, 990, 0.82)]);
