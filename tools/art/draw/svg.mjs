// A drawing is a string of SVG elements. These are the few words that all of ours are made of.
import { createHash } from 'node:crypto';

export const INK = '#24122e';
export const LAMP = '#ffd98a';
export const CREAM = '#fff3d6';

const attributes = values =>
  Object.entries(values)
    .filter(([, value]) => value !== undefined)
    .map(([name, value]) => ` ${name.replace(/[A-Z]/g, letter => `-${letter.toLowerCase()}`)}="${value}"`)
    .join('');

export const join = (...parts) => parts.flat(Infinity).filter(Boolean).join('');
export const element = (name, values, ...children) => `<${name}${attributes(values)}>${join(children)}</${name}>`;
export const group = (values, ...children) => element('g', values, children);

/** An id that follows from what it names, so that equal definitions may repeat within a document. */
const idOf = text => `i${createHash('sha1').update(text).digest('hex').slice(0, 10)}`;

export const rect = (x, y, width, height, fill, more) => element('rect', { x, y, width, height, fill, ...more });
export const circle = (cx, cy, r, fill, more) => element('circle', { cx, cy, r, fill, ...more });
export const ellipse = (cx, cy, rx, ry, fill, more) => element('ellipse', { cx, cy, rx, ry, fill, ...more });
export const shape = (d, fill, more) => element('path', { d, fill, ...more });
export const line = (d, stroke, strokeWidth, more) =>
  shape(d, 'none', { stroke, strokeWidth, strokeLinecap: 'round', strokeLinejoin: 'round', ...more });

export const at = (x, y, scale, ...children) => group({ transform: `translate(${x} ${y}) scale(${scale})` }, children);
export const turned = (degrees, x, y, ...children) => group({ transform: `rotate(${degrees} ${x} ${y})` }, children);
export const mirrored = (...children) => group({ transform: 'scale(-1 1)' }, children);
export const faded = (opacity, ...children) => group({ opacity }, children);

export function clipped(outline, ...children) {
  const id = idOf(outline);
  return element('clipPath', { id }, outline) + group({ clipPath: `url(#${id})` }, children);
}

/** Shows the children where the stencil is white. Unlike a clip, a stencil's shapes may overlap. */
export function masked(stencil, ...children) {
  const id = idOf(stencil);
  return element('mask', { id }, stencil) + group({ mask: `url(#${id})` }, children);
}

export function blurred(radius, ...children) {
  const filter = `<filter id="blur${radius}" x="-30%" y="-30%" width="160%" height="160%"><feGaussianBlur stdDeviation="${radius}"/></filter>`;
  return filter + group({ filter: `url(#blur${radius})` }, children);
}

function gradient(kind, values, colours, draw) {
  const stops = join(colours.map((stopColor, i) => element('stop', { offset: i / (colours.length - 1), stopColor })));
  const id = idOf(kind + attributes(values) + stops);
  return element(kind, { id, ...values }, stops) + draw(`url(#${id})`);
}

/** Hands `draw` a paint that runs through the colours from top to bottom. */
export const downward = (colours, draw) => gradient('linearGradient', { x2: 0, y2: 1 }, colours, draw);
export const rightward = (colours, draw) => gradient('linearGradient', {}, colours, draw);
export const wash = (x, y, width, height, colours) => downward(colours, paint => rect(x, y, width, height, paint));
export const glow = (x, y, radius, colour, opacity = 0.6) =>
  gradient('radialGradient', {}, [colour, `${colour}55`, `${colour}00`], paint => circle(x, y, radius, paint, { opacity }));

export function mix(from, to, share) {
  const channel = (colour, i) => parseInt(colour.slice(1 + 2 * i, 3 + 2 * i), 16);
  const blend = i =>
    Math.round(channel(from, i) * (1 - share) + channel(to, i) * share)
      .toString(16)
      .padStart(2, '0');
  return `#${times(3, blend).join('')}`;
}

export const times = (count, make) => Array.from({ length: Math.ceil(count) }, (_, i) => make(i));

/** A sine over a loop's time `t` (0 to 1), so whatever it moves ends where it began. */
export const wave = (t, phase = 0, cycles = 1) => Math.sin(2 * Math.PI * (t * cycles + phase));

/** A repeatable source of numbers between `low` and `high`: the same seed draws the same picture. */
export function dice(seed) {
  let state = createHash('sha1').update(String(seed)).digest().readUInt32LE();
  return (low = 0, high = 1) => {
    state = (Math.imul(state, 1664525) + 1013904223) >>> 0;
    return low + ((high - low) * state) / 2 ** 32;
  };
}
